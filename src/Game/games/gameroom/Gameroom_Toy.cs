using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Gameroom;

/// <summary>
/// A toy lying in the room. It follows the finger; let go anywhere, it is given to the character
/// and jumps back to its place, where it shows again once the character has played with it.
/// </summary>
public sealed class Gameroom_Toy : Component, ITouchObject_Down, ITouchObject_Up
{
    public delegate void actoionToy(Gameroom_Toy toy);

    public actoionToy? OnToy_TouchUp;
    public Transform? _transform;

    /// <summary>Where the hint's finger starts: on the toy.</summary>
    public SceneObject? _tutorialPoint;
    public TouchObject? _touchObject;
    public ObjectPosition? _objectPosition;
    public TOY_TYPE _toyType;

    Vector3 _startPos;

    public Transform OwnTransform => _transform ?? Transform;

    /// <summary>The place the toy goes back to.</summary>
    public Vector3 StartPos => _startPos;

    /// <summary>Placed against the screen's side, registered for touches, its place remembered.</summary>
    public void Init()
    {
        _objectPosition?.Init();
        _touchObject?.AddTouchController();
        _startPos = OwnTransform.Position;
    }

    public void OnTouch_Down(TouchObject obj, List<Touch> touches) => GameMainClass.instance?.TutorialHide();

    public void OnTouch_Up(TouchObject obj, List<Touch> touches)
    {
    }

    public void OnTouch_UpOutside(TouchObject obj, List<Touch> touches)
    {
    }

    public void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches)
    {
        OnToy_TouchUp?.Invoke(this);
        OwnTransform.Position = _startPos;
    }
}
