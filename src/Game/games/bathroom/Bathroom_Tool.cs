using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// A bath toy or the sponge on its place by the bath. It follows the finger; let go anywhere, its
/// controller hears of it and it jumps back to its place.
/// </summary>
public class Bathroom_Tool : Component, ITouchObject_Down, ITouchObject_Up
{
    public delegate void actionTool(Bathroom_Tool tool);

    public actionTool? OnTool_TouchUp;
    public actionTool? OnTool_TouchDown;
    public Transform? _transform;
    public TouchObject? _touchObject;
    public BATH_TOOL_TYPE _bathToolType;

    /// <summary>Where the hint's finger starts: on the tool.</summary>
    public SceneObject? _tutorialPoint;

    protected Bathroom_Character? _character;
    Vector3 _startPos;

    public Transform OwnTransform => _transform ?? Transform;

    /// <summary>The place the tool goes back to.</summary>
    public Vector3 StartPos => _startPos;

    public void Init(Bathroom_Character character)
    {
        _character = character;
        RememberPlace();
        _touchObject?.AddTouchController();
        Init_Virtual();
    }

    /// <summary>Takes where the tool stands now as its place (after the screen's shape has moved it).</summary>
    public void RememberPlace() => _startPos = OwnTransform.Position;

    public virtual void OnTouch_Up(TouchObject obj, List<Touch> touches)
    {
    }

    public virtual void OnTouch_UpOutside(TouchObject obj, List<Touch> touches)
    {
    }

    /// <summary>Let go anywhere: the controller hears of it, then the tool is back on its place.</summary>
    public virtual void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches)
    {
        OnTool_TouchUp?.Invoke(this);
        OwnTransform.Position = _startPos;
    }

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        OnTaken();
        GameMainClass.instance?.TutorialHide();
        OnTool_TouchDown?.Invoke(this);
    }

    /// <summary>The finger has just taken the tool: a toy squeaks as it leaves its place.</summary>
    protected virtual void OnTaken() => AudioController.GetInstance(World).PlaySound(SOUND_TYPE.bathroom_toy_take);

    public virtual void Init_Virtual()
    {
    }
}
