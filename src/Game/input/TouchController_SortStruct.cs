namespace Playroom.Game.Input;

/// <summary>The best candidate of one finger during object selection.</summary>
public sealed class TouchController_SortStruct
{
    public TouchController_TouchesStruct? touchesStruct;

    public float mindist = float.MaxValue;

    public int fingerID;

    public void UpdateValue(TouchController_TouchesStruct _touchesStruct, float _mindist)
    {
        touchesStruct = _touchesStruct;
        mindist = _mindist;
    }

    /// <summary>Back among the spares: it lets go of the entry it chose.</summary>
    internal void Forget() => touchesStruct = null;

    internal void Reset(int finger)
    {
        fingerID = finger;
        touchesStruct = null;
        mindist = float.MaxValue;
    }
}
