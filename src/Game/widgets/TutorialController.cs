using Playroom.Engine.Scene;
using Playroom.Game.Framework;

namespace Playroom.Game.Widgets;

/// <summary>
/// A scene's tutorial: an ordered list of steps, each a gesture to demonstrate, and the index of
/// the step that is due. Asked to show, the due step picks concrete points among those active at
/// that moment and hands them to the animated finger, which repeats the gesture until hidden.
/// Scenes subclass it to pick the step from their state before the base <see cref="Show()"/>.
/// </summary>
public class TutorialController : Component
{
    public static TutorialController? instance;

    public TutorialFinger? _tutorialFinger;
    public List<TutorialController_Info> _infos = [];
    public float _defaultStartShowDelay;

    protected int _curInfoId;
    protected TutorialController_Info? _curInfo;

    public int CurInfoId => _curInfoId;

    /// <summary>The step being demonstrated, resolved by the last show; none after any change of the index.</summary>
    public TutorialController_Info? CurInfo => _curInfo;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void Init(float defaultStartShowDelay)
    {
        _defaultStartShowDelay = defaultStartShowDelay;
        Init();
    }

    /// <summary>Puts the finger in its hidden, idle state and makes the first step due.</summary>
    public virtual void Init()
    {
        _tutorialFinger?.Init();
        _curInfoId = 0;
    }

    public virtual float GetStartShowDelay(LEVEL_TYPE level) => _defaultStartShowDelay;

    /// <summary>Lets the due step choose its points and starts the finger; a step without usable points shows nothing.</summary>
    public virtual void Show()
    {
        if (_curInfo is null && _curInfoId >= 0 && _curInfoId < _infos.Count) _curInfo = _infos[_curInfoId];
        if (_curInfo is null || _tutorialFinger is null) return;
        if (!_curInfo.SetFingerParams(_tutorialFinger))
        {
            _curInfo = null;
            return;
        }
        _tutorialFinger.Play(GetStartShowDelay(GameMainClass.instance?._levelCur ?? LEVEL_TYPE.EXIT));
    }

    public void Show(int steep)
    {
        _curInfoId = steep;
        _curInfo = null;
        Show();
    }

    public void Show(string infoName)
    {
        Steep(infoName);
        Show();
    }

    /// <summary>Stops the finger, keeping the step for the next show.</summary>
    public virtual void Hide()
    {
        if (_curInfo is not null) _tutorialFinger?.Hide();
    }

    public void Next() => Steep(_curInfoId + 1);

    public void Prev(int steep) => Steep(_curInfoId - steep);

    public virtual void Steep(int steep)
    {
        _curInfoId = steep;
        _curInfo = null;
    }

    /// <summary>Makes the first step of that name due; an unknown name changes nothing.</summary>
    public void Steep(string infoName)
    {
        var index = _infos.FindIndex(i => i.InfoName == infoName);
        if (index < 0) return;
        _curInfoId = index;
        _curInfo = null;
    }

    public TutorialController_Info? GetInfo(string infoName) => _infos.Find(i => i.InfoName == infoName);

    public bool CheckShow(int steep) => steep >= 0 && steep < _infos.Count && _infos[steep].CheckFingerParams();
}
