using Playroom.Engine.Logging;

namespace Playroom.Engine.Rendering;

/// <summary>
/// Cameras and everything they draw. At the end of every frame <see cref="Build"/> asks each live
/// renderable, in registration order, for its items, sorts them once by the rule on
/// <see cref="DrawOrder"/>, and hands every camera (in depth order) the items on its layers that
/// overlap its view. Renderables under a <see cref="ClipArea"/> are collected inside its rectangle.
/// The host then draws <see cref="Passes"/> in order, and the <see cref="Overlay"/> labels on top.
/// Building allocates nothing once the arrays have grown.
/// </summary>
public sealed class RenderSystem
{
    readonly Log _log;
    readonly List<Renderable?> _renderables = [];
    readonly List<Camera> _cameras = [];
    readonly RenderCollector _collector = new();
    readonly DrawSorter _sorter = new();
    readonly ClipAreaSet _clipAreas = new();
    Camera[] _cameraOrder = new Camera[4];
    CameraPass[] _passes = new CameraPass[4];
    int _passCount;
    bool _renderablesHaveHoles;

    internal RenderSystem(Log log)
    {
        _log = log;
    }

    /// <summary>Labels drawn over everything in screen pixels; collected through the frame, published by the build.</summary>
    public OverlayLayer Overlay { get; } = new();

    public LayerNames Layers { get; } = new();

    /// <summary>How wide text is; the host sets its real font's metrics, headless a fixed approximation serves.</summary>
    public IFontMetrics FontMetrics { get; set; } = ApproximateFontMetrics.Instance;

    /// <summary>The frame's cameras in drawing order, each with its sorted, culled items.</summary>
    public ReadOnlySpan<CameraPass> Passes => _passes.AsSpan(0, _passCount);

    /// <summary>Items written by renderables in the last build, before culling.</summary>
    public int ItemCount => _collector.Count;

    public int RenderableCount { get; private set; }

    public int CameraCount => _cameras.Count;

    /// <summary>The first live camera marked <see cref="Camera.IsMain"/>, else the live camera drawn first; null without cameras.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in _cameras)
            {
                if (camera.IsMain) return camera;
                if (first is null || camera.Depth < first.Depth) first = camera;
            }
            return first;
        }
    }

    internal void Register(Renderable renderable)
    {
        if (renderable.RegistrySlot >= 0) return;
        renderable.RegistrySlot = _renderables.Count;
        renderable.CollectFailed = false;
        _renderables.Add(renderable);
        RenderableCount++;
    }

    internal void Unregister(Renderable renderable)
    {
        if (renderable.RegistrySlot < 0) return;
        _renderables[renderable.RegistrySlot] = null;
        renderable.RegistrySlot = -1;
        _renderablesHaveHoles = true;
        RenderableCount--;
    }

    internal void Register(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Unregister(Camera camera) => _cameras.Remove(camera);

    internal void Register(ClipArea area) => _clipAreas.Add(area);

    internal void Unregister(ClipArea area) => _clipAreas.Remove(area);

    internal void Build()
    {
        Overlay.Publish();
        if (_renderablesHaveHoles) CompactRenderables();
        _clipAreas.Resolve(_renderables.Count);
        Collect();
        var sorted = _sorter.Sort(_collector.Items);
        OrderCameras();
        for (var i = 0; i < _cameras.Count; i++) FillPass(i, sorted);
        ForgetCamerasGone(_cameras.Count);
        _passCount = _cameras.Count;
    }

    void Collect()
    {
        _collector.Clear();
        // Renderables that register during the build wait for the next frame.
        var count = _renderables.Count;
        for (var i = 0; i < count; i++)
        {
            var renderable = _renderables[i];
            if (renderable is null) continue;
            var before = _collector.Count;
            try
            {
                _collector.Begin(renderable.DrawOrder, _clipAreas.ClipOf(renderable));
                renderable.CollectInto(_collector);
            }
            catch (Exception e)
            {
                _collector.Truncate(before);
                if (!renderable.CollectFailed) _log.Exception(e, $"{renderable.GetType().Name}.Collect on '{renderable.SceneObject.Name}'");
                renderable.CollectFailed = true;
            }
        }
        _collector.DropLeftovers();
    }

    /// <summary>Cameras taken down since the last frame leave the order and the passes, which would otherwise keep their scenes alive.</summary>
    void ForgetCamerasGone(int count)
    {
        if (_passCount <= count) return;
        Array.Clear(_cameraOrder, count, _passCount - count);
        Array.Clear(_passes, count, _passCount - count);
    }

    void OrderCameras()
    {
        var count = _cameras.Count;
        if (_cameraOrder.Length < count) _cameraOrder = new Camera[Math.Max(count, _cameraOrder.Length * 2)];
        // Insertion sort: a handful of cameras, and it keeps registration order among equal depths.
        for (var i = 0; i < count; i++)
        {
            var camera = _cameras[i];
            var j = i;
            for (; j > 0 && _cameraOrder[j - 1].Depth > camera.Depth; j--) _cameraOrder[j] = _cameraOrder[j - 1];
            _cameraOrder[j] = camera;
        }
    }

    void FillPass(int index, ReadOnlySpan<DrawSortKey> sorted)
    {
        var camera = _cameraOrder[index];
        if (_passes.Length <= index) Array.Resize(ref _passes, _passes.Length * 2);
        var pass = _passes[index] ??= new CameraPass(camera);
        var view = camera.View;
        pass.Begin(camera, view, _collector.ItemArray, sorted.Length);
        var visible = view.WorldRect;
        var mask = camera.CullingMask;
        var items = _collector.Items;
        foreach (var key in sorted)
        {
            ref readonly var item = ref items[key.Index];
            if (mask.Contains(item.Order.Layer) && item.Bounds.Overlaps(visible)) pass.Add(key.Index);
        }
    }

    void CompactRenderables()
    {
        var write = 0;
        for (var read = 0; read < _renderables.Count; read++)
        {
            var renderable = _renderables[read];
            if (renderable is null) continue;
            renderable.RegistrySlot = write;
            _renderables[write++] = renderable;
        }
        _renderables.RemoveRange(write, _renderables.Count - write);
        _renderablesHaveHoles = false;
    }
}
