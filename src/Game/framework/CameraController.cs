using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Platform;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Framework;

/// <summary>
/// The game's two cameras — the main camera that scenes move and zoom, and the interface camera —
/// and the visible area, safe area and orientation, each measured on first use and kept: later zooms
/// do not change them. Only a screen of another shape (a resized window) does: first thing in each
/// frame's update stage the controller compares the platform's screen size with the one it measured
/// on, and on a change it measures again — the visible height it had, the width of the new shape —
/// and tells <see cref="OnCameraController_ScreenChange"/>, so that backgrounds and placements follow.
/// </summary>
public sealed class CameraController : Component
{
    public delegate void actionCameraController();

    public static CameraController? instance;

    /// <summary>Raised after the visible area has been measured again for a screen of a new size.</summary>
    public event actionCameraController? OnCameraController_ScreenChange;

    public CameraInfo _main = new();
    public CameraInfo _ui = new();

    Vector2 _cameraSize;
    Rect _safeAres;
    ScreenOrientation? _screenOrientation;
    (int Width, int Height) _measuredScreen;

    /// <summary>Visible width and height of the main camera in world units; (0, 0) without a controller.</summary>
    public static Vector2 CameraSize => instance?.MeasureCameraSize() ?? Vector2.Zero;

    /// <summary>The device's safe area in the units of <see cref="CameraSize"/> (screen height = 2).</summary>
    public static Rect SafeAres => instance?.MeasureSafeArea() ?? default;

    public static ScreenOrientation ScreenOrientation => instance?.MeasureOrientation() ?? ScreenOrientation.LandscapeLeft;

    public Camera? Main => Filled(_main)._camera;

    public Camera? UI => Filled(_ui)._camera;

    public Transform? MainTransform => Filled(_main)._transform;

    public Transform? UITransform => Filled(_ui)._transform;

    /// <summary>Before every other component, so that the whole update stage sees the screen as it is.</summary>
    public override int UpdateOrder => int.MinValue;

    protected override void OnCreated() => instance = this;

    protected override void OnUpdate()
    {
        if (_cameraSize == Vector2.Zero || Screen() == _measuredScreen || Main is not { } camera) return;
        _measuredScreen = Screen();
        _cameraSize.X = camera.Aspect * _cameraSize.Y;
        _safeAres = default;
        _screenOrientation = null;
        OnCameraController_ScreenChange?.Invoke();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The main camera back to size 1 over the origin (its depth kept).</summary>
    public void ResetMain()
    {
        if (Main is { } camera) camera.OrthographicSize = 1f;
        if (MainTransform is { } transform) transform.Position = transform.Position with { X = 0f, Y = 0f };
    }

    /// <summary>The camera's position moved by pivots −1 … 1 across the visible area (z unchanged).</summary>
    public Vector3 GetPosition(CameraInfo cameraInfo, float pivot_x, float pivot_y)
    {
        var position = Filled(cameraInfo)._transform?.Position ?? Vector3.Zero;
        var size = CameraSize;
        if (pivot_x != 0f) position.X += size.X * 0.5f * pivot_x;
        if (pivot_y != 0f) position.Y += size.Y * 0.5f * pivot_y;
        return position;
    }

    public Vector3 GetMainPosition(float pivot_x, float pivot_y) => GetPosition(_main, pivot_x, pivot_y);

    public Vector3 GetUIPosition(float pivot_x, float pivot_y) => GetPosition(_ui, pivot_x, pivot_y);

    /// <summary>A missing camera is the engine's main camera, a missing transform that camera's.</summary>
    CameraInfo Filled(CameraInfo info)
    {
        info._camera ??= World.Render.MainCamera;
        info._transform ??= info._camera?.Transform;
        return info;
    }

    Vector2 MeasureCameraSize()
    {
        if (_cameraSize != Vector2.Zero || Main is not { } camera) return _cameraSize;
        var height = 2f * camera.OrthographicSize;
        _cameraSize = new Vector2(camera.Aspect * height, height);
        _measuredScreen = Screen();
        return _cameraSize;
    }

    (int Width, int Height) Screen() => (World.Platform.ScreenWidth, World.Platform.ScreenHeight);

    Rect MeasureSafeArea()
    {
        if (_safeAres != default) return _safeAres;
        var pixels = World.Platform.SafeArea;
        var k = 2f / Math.Max(1, World.Platform.ScreenHeight);
        _safeAres = new Rect(pixels.X * k, pixels.Y * k, pixels.Width * k, pixels.Height * k);
        return _safeAres;
    }

    ScreenOrientation MeasureOrientation()
    {
        if (_screenOrientation is { } known) return known;
        var size = MeasureCameraSize();
        var orientation = size.X > size.Y ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        _screenOrientation = orientation;
        return orientation;
    }
}
