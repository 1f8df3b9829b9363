using Playroom.Engine.Skeleton;
using Playroom.Game.Audio;
using Playroom.Game.Framework;

namespace Playroom.Game.Games.Bedroom;

/// <summary>
/// The character's animations in bed, all on track 0: lying awake and getting cold, warming up
/// under the coverlet and trying to fall asleep, sleeping, and waking up; with the sounds that go
/// with them.
/// </summary>
public sealed class Bedroom_Character_Anim : SkeletonCharacter
{
    public const string IdleSleep = "bedroom_idle_sleep";
    public const string ColdStart = "bedroom_cold_start";
    public const string Cold = "bedroom_cold";
    public const string ColdEnd = "bedroom_cold_end";
    public const string FallsAsleep1 = "bedroom_falls_asleep_1";
    public const string FallsAsleep2 = "bedroom_falls_asleep_2";
    public const string WantsToSleep = "bedroom_wants_to_sleep";
    public const string Sleep = "bedroom_sleep";
    public const string Wake = "bedroom_wake";
    public const string IdleSleep2 = "bedroom_idle_sleep2";

    public static readonly string[] All = [IdleSleep, ColdStart, Cold, ColdEnd, FallsAsleep1, FallsAsleep2, WantsToSleep, Sleep, Wake, IdleSleep2];

    public Bedroom_Character? _character;

    bool _isColdPlay;

    /// <summary>The cold animation has started (and with it the shivering sound).</summary>
    public bool IsColdPlay => _isColdPlay;

    public void Init(Bedroom_Character character)
    {
        _character = character;
        ListenToAnimations();
        if (_skeletonAnimation is null) return;
        var state = _skeletonAnimation.State;
        state.SetAnimation(0, IdleSleep, loop: false);
        state.AddAnimation(0, ColdStart, loop: false);
        state.AddAnimation(0, Cold, loop: true);
    }

    protected override void OnAnimation_Start(TrackEntry entry)
    {
        var audio = AudioController.GetInstance(World);
        switch (entry.AnimationName)
        {
            case ColdStart:
                audio.PlaySoundLoop(SOUND_TYPE.bedroom_freeze, 0f);
                _isColdPlay = true;
                break;
            case WantsToSleep:
                audio.PlaySound(SOUND_TYPE.bedroom_yawn);
                break;
            case Sleep:
                audio.PlaySoundLoop(SOUND_TYPE.bedroom_sleep, 0f);
                break;
            case Wake:
                audio.StopSound(SOUND_TYPE.bedroom_sleep, 0f);
                audio.PlaySound(SOUND_TYPE.bedroom_wakeup);
                break;
        }
    }

    /// <summary>Until it sleeps, whenever its animations run out the character tries again to fall asleep.</summary>
    protected override void OnAnimation_Complete(TrackEntry entry)
    {
        if (entry.IsLastAndNotLooping && _character is { IsSleep: false }) AddWantSleep(false);
    }

    /// <summary>
    /// Queues (or, with <paramref name="isadd"/> false, plays at once) a try at falling asleep, then a yawn:
    /// a restless try while the light is on and no music plays, a drowsier one once either is done.
    /// </summary>
    public void AddWantSleep(bool isadd)
    {
        if (_skeletonAnimation is null) return;
        var state = _skeletonAnimation.State;
        var name = _character is { IsMusicboxPlay: false, IsNightlightTurn: true } ? FallsAsleep1 : FallsAsleep2;
        if (isadd) state.AddAnimation(0, name, loop: false);
        else state.SetAnimation(0, name, loop: false);
        state.AddAnimation(0, WantsToSleep, loop: false);
    }

    /// <summary>Under the coverlet: a shivering character stops shivering first; one still lying quietly goes straight to trying to sleep.</summary>
    public void SetCoverlet()
    {
        if (_isColdPlay)
        {
            AudioController.GetInstance(World).StopSound(SOUND_TYPE.bedroom_freeze, 0f);
            _skeletonAnimation?.State.SetAnimation(0, ColdEnd, loop: false);
            AddWantSleep(true);
        }
        else
        {
            AddWantSleep(false);
        }
    }

    public void SetSleep() => _skeletonAnimation?.State.SetAnimation(0, Sleep, loop: true);

    public void SetWakeUp()
    {
        if (_skeletonAnimation is null) return;
        _skeletonAnimation.State.SetAnimation(0, Wake, loop: false);
        _skeletonAnimation.State.AddAnimation(0, IdleSleep2, loop: true);
    }
}
