using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// The character in the bath: idles, is happy when touched, plays with the water pistol or the toy
/// ship it is handed (one cycle, then the tool goes back to its place), and screws its eyes shut under
/// the shower while the foam is rinsed off. No tool is taken under the shower, and the shower frees a
/// tool in use.
/// </summary>
public sealed class Bathroom_Character : SkeletonCharacter, ITouchObject_Down
{
    public const string Idle = "bathroom_idle";
    public const string Happy = "bathroom_happy";
    public const string Lather = "bathroom_lather";
    public const string Pistol = "bathroom_pistol";
    public const string Ship = "bathroom_ship";

    /// <summary>
    /// The key at the end of each pass of the looping lather, pistol and ship: the skeleton reports
    /// the end of single runs only, so the rig marks where a cycle of a loop completes.
    /// </summary>
    public const string CycleEnd = "cycle_end";

    /// <summary>Holds the bone followers; the foam area hangs on "head".</summary>
    public SceneObject? _skeletonUtility;
    public TouchObject? _touchObject;
    public Bathroom_Character_Pistol? _pistol;
    public Bathroom_Character_FoamController? _foamController;

    /// <summary>The pistol and the ship as the character holds them, shown while it plays with them.</summary>
    public SceneObject? _heldPistol;
    public SceneObject? _heldShip;

    Bathroom_Tool? _curBathTool;
    bool _isShower;
    bool _hearsKeys;
    readonly Action<TrackEntry, AnimationEvent> _onKey;

    public Bathroom_Character() => _onKey = OnAnimation_Key;

    public Bathroom_Tool? CurBathTool => _curBathTool;

    public bool IsShower => _isShower;

    public BoneFollower? HeadBone => HelperSkeleton.GetUtilityBone(_skeletonUtility, "head");

    public string GetAnimation_Idle() => Idle;

    public string GetAnimation_Hapy() => Happy;

    public string GetAnimation_Shower() => Lather;

    public string GetAnimation_Pistol() => Pistol;

    public string GetAnimation_Ship() => Ship;

    public void Init()
    {
        _touchObject?.AddTouchController();
        ListenToAnimations();
        if (_skeletonAnimation is not null)
        {
            if (!_hearsKeys) _skeletonAnimation.State.KeyEvent += _onKey;
            _hearsKeys = true;
            // The followers are placed now, so the foam area hangs where the head is drawn.
            _skeletonAnimation.RefreshPose();
            HeadBone?.Follow();
        }
        _foamController?.Init(HeadBone?.SceneObject);
        SetAnimation(Idle);
    }

    /// <summary>Takes the pistol or the ship (whatever it held before goes back); refused under the shower.</summary>
    public bool BathTool(Bathroom_Tool tool)
    {
        if (_isShower) return false;
        SetBathToolFree();
        _curBathTool = tool;
        if (tool._bathToolType == BATH_TOOL_TYPE.ship)
        {
            AudioController.GetInstance(World).PlaySound(SOUND_TYPE.bathroom_ship);
            Hold(_heldShip, true);
            SetAnimation(Ship);
        }
        else
        {
            _pistol?.Play();
            Hold(_heldPistol, true);
            SetAnimation(Pistol);
        }
        return true;
    }

    /// <summary>The tool in use goes back to its place and shows there again.</summary>
    public void SetBathToolFree()
    {
        if (_curBathTool is not { } tool) return;
        if (tool._bathToolType == BATH_TOOL_TYPE.ship)
        {
            AudioController.GetInstance(World).StopSound(SOUND_TYPE.bathroom_ship, 0f);
            Hold(_heldShip, false);
        }
        else if (tool._bathToolType == BATH_TOOL_TYPE.pistol)
        {
            _pistol?.Stop();
            Hold(_heldPistol, false);
        }
        tool.SceneObject.SetActive(true);
        _curBathTool = null;
    }

    public void Shower(bool flag)
    {
        _isShower = flag;
        _foamController?.Hide(flag);
        if (flag) SetBathToolFree();
        SetAnimation(flag ? Lather : Idle);
    }

    /// <summary>Only an idle character with nothing in its hands and no shower on it is happy to be touched.</summary>
    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        if (_isShower || _curBathTool is not null || CurrentAnimation != Idle || _skeletonAnimation is null) return;
        _skeletonAnimation.State.SetAnimation(0, Happy, loop: true);
        _skeletonAnimation.State.AddAnimation(0, Idle, loop: true);
    }

    protected override void OnAnimation_Start(TrackEntry entry)
    {
        switch (entry.AnimationName)
        {
            case Happy:
                AudioController.GetInstance(World).PlaySound(SOUND_TYPE.bathroom_joy);
                break;
            case Lather:
                AudioController.GetInstance(World).PlaySound(SOUND_TYPE.bathroom_close_eye);
                break;
        }
    }

    protected override void OnAnimation_Complete(TrackEntry entry)
    {
        switch (entry.AnimationName)
        {
            case Pistol or Ship:
                SetBathToolFree();
                GameMainClass.instance?.TutorialShow();
                SetAnimation(Idle);
                break;
            case Lather:
                AudioController.GetInstance(World).PlaySound(SOUND_TYPE.bathroom_close_eye);
                break;
        }
    }

    /// <summary>The end of a cycle of a looping animation counts as its completion.</summary>
    void OnAnimation_Key(TrackEntry entry, AnimationEvent key)
    {
        if (key.Name == CycleEnd) OnAnimation_Complete(entry);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_hearsKeys && _skeletonAnimation is not null) _skeletonAnimation.State.KeyEvent -= _onKey;
    }

    void SetAnimation(string name) => _skeletonAnimation?.State.SetAnimation(0, name, loop: true);

    static void Hold(SceneObject? held, bool shown) => held?.SetActive(shown);
}
