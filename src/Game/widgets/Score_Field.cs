using Playroom.Engine.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Widgets;

/// <summary>
/// One named number of a scoreboard ("score", "time"): its value shown with at least three digits
/// (7 shows 007), wobbling with its jelly when the scoreboard asks.
/// </summary>
public sealed class Score_Field : Component
{
    public const int ShownDigits = 3;

    public Transform? _transform;
    public ObjectAnimation? _objectAnimation;
    public Shake_Jelly? _jelly;
    public DigitLabel? _textMesh;
    public string _key = "";

    int _curValue;

    public int CurValue => _curValue;

    /// <summary>Shows the value it has (0 until set) and readies its animation.</summary>
    public void Init()
    {
        Set(_curValue);
        _objectAnimation?.Init();
    }

    public void Set(int val)
    {
        _curValue = val;
        _textMesh?.SetValue(val, ShownDigits);
    }

    public void Change(int val) => Set(_curValue + val);

    public void Anim() => _jelly?.SetJelly();
}
