using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Desktop.Ads;

/// <summary>
/// What the ads plugin draws on: the activity the bridge hands to the service object. It is an object
/// of its own far off to the side of the game's world, with its own camera above the game's cameras and
/// its own layer, so no game camera ever sees an ad and the game never has to know about them. It keeps
/// the views that are up (drawn in order, modal ones last) and the plugin parts that run every frame.
/// </summary>
internal sealed class AdsSurface : Component
{
    public const float ViewHeight = 720f;
    public const int Layer = 30;
    public const string LayerName = "Ads";

    /// <summary>Far beyond anything the game's cameras look at.</summary>
    public static readonly Vector3 Position = new(100_000f, 0f, -10f);

    readonly List<AdView> _views = new(8);
    readonly List<IFrameTicking> _ticking = new(16);

    internal AdsSurface(PictureBook pictures, RenderSystem render) => Painter = new AdsPainter(pictures, render);

    public AdsPainter Painter { get; }

    /// <summary>The view in surface units: 720 high, as wide as the screen's aspect makes it.</summary>
    public Vector2 Size
    {
        get
        {
            var platform = World.Platform;
            var height = Math.Max(1, platform.ScreenHeight);
            return new Vector2(ViewHeight * Math.Max(1, platform.ScreenWidth) / height, ViewHeight);
        }
    }

    /// <summary>Screen pixels per surface unit.</summary>
    public float PixelsPerUnit => Math.Max(1, World.Platform.ScreenHeight) / ViewHeight;

    public IReadOnlyList<AdView> Views => _views;

    /// <summary>The modal view that gets the touches and the back button, or null.</summary>
    public AdView? TopModal
    {
        get
        {
            for (var i = _views.Count - 1; i >= 0; i--)
            {
                if (_views[i].IsModal) return _views[i];
            }
            return null;
        }
    }

    public static AdsSurface Create(World world, PictureBook pictures)
    {
        world.Render.Layers.SetName(Layer, LayerName);
        var root = world.CreateObject("ZumelAds plugin");
        // The plugin lives as long as the app, as the service that draws through it does.
        root.SurvivesSceneLoads = true;
        root.Transform.Position = Position;
        var camera = root.AddComponent<Camera>();
        camera.OrthographicSize = ViewHeight * 0.5f;
        camera.Depth = 100f;
        camera.ClearsScreen = false;
        camera.CullingMask = LayerMask.Of(Layer);
        var surface = new AdsSurface(pictures, world.Render);
        root.AddComponent(surface);
        root.AddComponent(new AdsCanvas(surface) { Layer = Layer });
        return surface;
    }

    /// <summary>Puts a view up, modal ones above plain ones, each above the others of its sort.</summary>
    public void Show(AdView view)
    {
        if (_views.Contains(view)) return;
        view.Layout(Size);
        if (view.IsModal)
        {
            _views.Add(view);
            return;
        }
        var at = 0;
        while (at < _views.Count && !_views[at].IsModal) at++;
        _views.Insert(at, view);
    }

    public void Remove(AdView view) => _views.Remove(view);

    public bool IsShowing(AdView view) => _views.Contains(view);

    /// <summary>The topmost plain view with a button at <paramref name="point"/>.</summary>
    public AdView? PlainViewAt(Vector2 point, out int button)
    {
        for (var i = _views.Count - 1; i >= 0; i--)
        {
            var view = _views[i];
            if (view.IsModal) continue;
            button = view.ButtonAt(point);
            if (button != AdView.NoButton) return view;
        }
        button = AdView.NoButton;
        return null;
    }

    public void AddTicking(IFrameTicking part) => _ticking.Add(part);

    /// <summary>Screen pixels (y up) to surface units.</summary>
    public Vector2 FromScreen(Vector2 screen) => screen / PixelsPerUnit;

    protected override void OnUpdate()
    {
        var deltaTime = World.Time.UnscaledDeltaTime;
        // Ticking may answer the game, which may add or remove views and units: walk by index.
        for (var i = 0; i < _ticking.Count; i++) _ticking[i].Tick(deltaTime);
        var size = Size;
        for (var i = 0; i < _views.Count; i++)
        {
            var view = _views[i];
            view.Layout(size);
            view.Update(deltaTime);
        }
    }
}

/// <summary>A plugin part that runs once per frame on ad time (unscaled: a paused game does not stop an ad).</summary>
internal interface IFrameTicking
{
    void Tick(float deltaTime);
}
