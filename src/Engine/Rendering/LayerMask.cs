namespace Playroom.Engine.Rendering;

/// <summary>
/// A set of the 32 render layers, one bit each. Every renderable sits on one layer; a camera draws
/// the layers in its mask. The layer is also the first key of the draw order (lower layers behind).
/// </summary>
public readonly record struct LayerMask(uint Bits)
{
    public const int LayerCount = 32;

    public static LayerMask Everything => new(uint.MaxValue);

    public static LayerMask Nothing => new(0u);

    public static LayerMask Of(int layer) => Nothing.With(layer);

    public static bool IsValidLayer(int layer) => (uint)layer < LayerCount;

    public bool Contains(int layer) => IsValidLayer(layer) && (Bits & (1u << layer)) != 0;

    public LayerMask With(int layer) => IsValidLayer(layer) ? new(Bits | (1u << layer)) : this;

    public LayerMask Without(int layer) => IsValidLayer(layer) ? new(Bits & ~(1u << layer)) : this;
}
