using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// The character at the table: idles and, while something is to be had, asks for it (the wish
/// animation shows the thought bubble, its end the hint); eats what it is fed; gets dirty from cake
/// and porridge (up to three levels) and is wiped clean one level per second of rubbing.
/// Its dirty idle, chew, happy and clean animations carry the dirt themselves; for the others the
/// dirt is put back on after each pose (<see cref="Kitchen_CharacterDirt"/>).
/// </summary>
public sealed class Kitchen_Character : Component
{
    public const int MaxDirt = 3;
    const string Idle = "kitchen_idle";
    const string Chew = "kitchen_chew";
    const string HappyEat = "kitchen_happy_eat";
    const string DrinkMilk = "kitchen_drink_milk";
    const string Desire = "kitchen_desire";
    const string WaitingEat = "kitchen_waiting_eat";
    const string Clean = "kitchen_clean_";

    public Kitchen_Character_Cleaner? _cleaner;
    public Kitchen_Mound? _mound;
    public SkeletonAnimation? _skeletonAnimation;

    /// <summary>Holds the bone followers of "head" and "table".</summary>
    public SceneObject? _skeletonUtility;

    int _dirtyCount;
    Kitchen_General? _kitchen;
    Kitchen_TrayController? _trayController;
    Kitchen_TableController? _tableController;
    readonly Action<TrackEntry> _onStarted;
    readonly Action<TrackEntry> _onCompleted;
    readonly Kitchen_Character_Cleaner.actionCleaner _onCleanStart;
    readonly Kitchen_Character_Cleaner.actionCleaner _onCleanStop;
    readonly Kitchen_Character_Cleaner.actionCleaner _onDirtyRemove;
    bool _subscribed;

    // Every name the character can ask for, made once: animations change often and must not build strings.
    static readonly string[] IdleNames = DirtNames(Idle);
    static readonly string[] ChewNames = DirtNames(Chew);
    static readonly string[] HappyEatNames = DirtNames(HappyEat);
    static readonly string[] CleanNames = [Clean + "0", Clean + "1", Clean + "2", Clean + "3"];

    public Kitchen_Character()
    {
        _onStarted = OnAnimation_Start;
        _onCompleted = OnAnimation_Complete;
        _onCleanStart = OnCleaner_CleanStart;
        _onCleanStop = OnCleaner_CleanStop;
        _onDirtyRemove = OnCleaner_DirtyRemove;
    }

    public int DirtyCount => _dirtyCount;

    public BoneFollower? TableBone => HelperSkeleton.GetUtilityBone(_skeletonUtility, "table");

    public BoneFollower? HeadBone => HelperSkeleton.GetUtilityBone(_skeletonUtility, "head");

    /// <summary>The animation on track 0 now; "" for none.</summary>
    public string CurrentAnimation => _skeletonAnimation?.State.CurrentAnimationName(0) ?? "";

    public void Init(Kitchen_General kitchen)
    {
        _kitchen = kitchen;
        _trayController = kitchen._trayController;
        _tableController = kitchen._tableController;
        _mound?.Init();
        if (_skeletonAnimation is not null && !_subscribed)
        {
            _skeletonAnimation.State.Started += _onStarted;
            _skeletonAnimation.State.Completed += _onCompleted;
            _subscribed = true;
            // The followers are placed now, so the table and face box hang where they are drawn.
            _skeletonAnimation.RefreshPose();
            TableBone?.Follow();
            HeadBone?.Follow();
        }
        if (_cleaner is not null)
        {
            _cleaner.OnCleaner_CleanStart = _onCleanStart;
            _cleaner.OnCleaner_CleanStop = _onCleanStop;
            _cleaner.OnCleaner_DirtyRemove = _onDirtyRemove;
            _cleaner.Init(HeadBone?.SceneObject);
        }
        PlayIdle();
    }

    /// <summary>Idles; while something is on the table or the tray, asks for it after each idle.</summary>
    public void PlayIdle()
    {
        if (_skeletonAnimation is null) return;
        var state = _skeletonAnimation.State;
        var idle = GetAnimation_Idle();
        if (_tableController is not { HasFood: true } && _trayController is not { IsEmpty: false })
        {
            state.SetAnimation(0, idle, loop: true);
            return;
        }
        state.SetAnimation(0, idle, loop: false);
        if (_dirtyCount == 0) state.AddAnimation(0, WaitingEat, loop: false);
        state.AddAnimation(0, Desire, loop: false);
        state.AddAnimation(0, idle, loop: false);
    }

    /// <summary>One bite: cake and porridge smear the face a level more (at most three).</summary>
    public void Eat(FOOD_TYPE foodType)
    {
        if (foodType is FOOD_TYPE.cake or FOOD_TYPE.porridge && _dirtyCount < MaxDirt) _dirtyCount++;
        _mound?.Hide(0f);
        if (_skeletonAnimation is null) return;
        _skeletonAnimation.State.SetAnimation(0, GetAnimation_Eat(foodType), loop: false);
        _skeletonAnimation.State.AddAnimation(0, GetAnimation_HappyEat(), loop: false);
    }

    public string GetAnimation_Idle() => IdleNames[_dirtyCount];

    public string GetAnimation_Eat(FOOD_TYPE foodType) => foodType == FOOD_TYPE.milk ? DrinkMilk : ChewNames[_dirtyCount];

    public string GetAnimation_HappyEat() => HappyEatNames[_dirtyCount];

    public string GetAnimation_Clean() => CleanNames[_dirtyCount];

    public void OnCleaner_CleanStart()
    {
        var audio = AudioController.GetInstance(World);
        audio.PlaySoundLoop(SOUND_TYPE.kitchen_baby_clear, 0f);
        audio.PlaySoundLoop(SOUND_TYPE.kitchen_napkin_clear, 0f);
        _mound?.Hide(0f);
        _skeletonAnimation?.State.SetAnimation(0, GetAnimation_Clean(), loop: true);
    }

    public void OnCleaner_CleanStop()
    {
        var audio = AudioController.GetInstance(World);
        audio.StopSound(SOUND_TYPE.kitchen_baby_clear, 0f);
        audio.StopSound(SOUND_TYPE.kitchen_napkin_clear, 0f);
        PlayIdle();
    }

    public void OnCleaner_DirtyRemove()
    {
        if (_dirtyCount == 0) return;
        _dirtyCount--;
        _skeletonAnimation?.State.SetAnimation(0, GetAnimation_Clean(), loop: true);
    }

    protected override void OnDestroyed()
    {
        if (!_subscribed || _skeletonAnimation is null) return;
        _skeletonAnimation.State.Started -= _onStarted;
        _skeletonAnimation.State.Completed -= _onCompleted;
    }

    void OnAnimation_Start(TrackEntry entry)
    {
        var name = entry.AnimationName;
        if (name == Desire)
        {
            _mound?.Show(0f);
            _kitchen?.TutorialHide();
        }
        else if (name == WaitingEat)
        {
            AudioController.GetInstance(World).PlaySound(SOUND_TYPE.kitchen_waiting_eat);
        }
        else if (name.Contains(HappyEat, StringComparison.Ordinal))
        {
            AudioController.GetInstance(World).PlaySound(SOUND_TYPE.kitchen_happy_eat);
        }
    }

    void OnAnimation_Complete(TrackEntry entry)
    {
        if (entry.AnimationName == Desire)
        {
            _mound?.Hide(0f);
            _kitchen?.TutorialShow();
        }
        if (entry.IsLastAndNotLooping) PlayIdle();
    }

    static string[] DirtNames(string name) => [name, name + "_d1", name + "_d2", name + "_d3"];
}
