namespace Playroom.Game.Input;

/// <summary>One finger on one object, or one finger on the whole screen.</summary>
public sealed class TouchStruct
{
    public int fingerID = -1;

    /// <summary>For objects: the object's move position when the finger went down. Zero in screen records.</summary>
    public readonly PositionStruct startPositionStruct = new();

    public readonly PositionStruct touchDownPositionStruct = new();

    public readonly PositionStruct curPositionStruct = new();

    public readonly PositionStruct prevPositionStruct = new();

    /// <summary>The finger is down and held by this record's owner.</summary>
    public bool isTouches;

    public TouchStruct(int fingerID) => this.fingerID = fingerID;
}
