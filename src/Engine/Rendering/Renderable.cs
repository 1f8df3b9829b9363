using Playroom.Engine.Scene;

namespace Playroom.Engine.Rendering;

/// <summary>
/// Base of everything cameras draw, and the way other engine parts add to the frame: derive from it,
/// and write quads and text into the <see cref="RenderCollector"/> in <see cref="Collect"/>. While the
/// component is live it is registered with the world's <see cref="RenderSystem"/>, which calls
/// <see cref="Collect"/> once per frame at the end of the frame, in registration order. Registration
/// follows the component's lifecycle, so <see cref="OnEnabled"/> and <see cref="OnDisabled"/> are
/// sealed here; use the other lifecycle methods.
/// </summary>
public abstract class Renderable : Component
{
    int _layer = RenderLayer.Default;

    /// <summary>The render layer (0 … 31): which cameras draw it, and the first key of the draw order.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (LayerMask.IsValidLayer(value)) _layer = value;
            else Warn($"layer {value} is not 0 … {LayerMask.LayerCount - 1}; kept {_layer}");
        }
    }

    /// <summary>Order within the layer: higher is drawn later, in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The placement the collector is given for this renderable: its layer, order and world z.</summary>
    public DrawOrder DrawOrder => new(_layer, SortingOrder, Transform.Position.Z);

    /// <summary>Index in the render system's list while registered, −1 otherwise.</summary>
    internal int RegistrySlot { get; set; } = -1;

    /// <summary>Its collect threw since it was registered: the failure is logged once, not every frame.</summary>
    internal bool CollectFailed { get; set; }

    /// <summary>Writes this frame's items. Called only while live, once per frame.</summary>
    protected abstract void Collect(RenderCollector output);

    internal void CollectInto(RenderCollector output) => Collect(output);

    protected internal sealed override void OnEnabled() => World.Render.Register(this);

    protected internal sealed override void OnDisabled() => World.Render.Unregister(this);

    /// <summary>One warning in the world's log, naming this renderable and its object.</summary>
    protected void Warn(string text) => ComponentWarning.Write(this, text);
}
