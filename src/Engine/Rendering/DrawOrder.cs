namespace Playroom.Engine.Rendering;

/// <summary>
/// Where an item falls in a camera's drawing. The one rule of the render list: items are drawn by
/// layer (lower first), then by order in layer (lower first), then by z (larger z first, so smaller
/// z ends up in front), then in the order they were added (renderables in registration order, the
/// items of one renderable in the order it wrote them). A layer outside 0 … 31 is drawn by no camera.
/// </summary>
public readonly record struct DrawOrder(int Layer, int Order, float Z);
