using Playroom.Engine.Input;

namespace Playroom.Game.Input;

/// <summary>
/// One object and the touches it received in one dispatch. The controller reuses these entries
/// from frame to frame, so a receiver reads them during the call and keeps no reference.
/// </summary>
public sealed class TouchController_TouchesStruct
{
    public readonly List<Touch> touches = [];

    public TouchObject touchObject;

    public TouchController_TouchesStruct(TouchObject touchObject, in Touch touch)
    {
        this.touchObject = touchObject;
        AddTouch(touch);
    }

    public void AddTouch(in Touch touch) => touches.Add(touch);

    /// <summary>Back among the spares: it lets go of its object, which may belong to a scene already left.</summary>
    internal void Forget() => touchObject = null!;

    internal void Reset(TouchObject obj, in Touch touch)
    {
        touchObject = obj;
        touches.Clear();
        touches.Add(touch);
    }
}
