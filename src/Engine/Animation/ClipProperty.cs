namespace Playroom.Engine.Animation;

/// <summary>What a clip track drives on its object, and how many numbers a key of it holds.</summary>
public enum ClipProperty
{
    /// <summary>Local position: x, y (z kept) or x, y, z.</summary>
    Position,

    /// <summary>Local scale: x, y (z kept) or x, y, z.</summary>
    Scale,

    /// <summary>Local angle about z in degrees; interpolated as a plain number, so 350 → 10 turns the long way.</summary>
    Rotation,

    /// <summary>Colour r, g, b, a of every tintable component (sprites, labels) on the object.</summary>
    Color,

    /// <summary>Alpha alone of every tintable component; their r, g, b are kept.</summary>
    Alpha,

    /// <summary>The object's active flag: 0 or 1, stepped (each key holds until the next).</summary>
    Active,
}
