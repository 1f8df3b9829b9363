using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Rendering;

/// <summary>
/// An orthographic camera. It looks along +z from its transform's position (rotation and scale of the
/// transform do not turn or zoom the view), shows <see cref="OrthographicSize"/> world units above and
/// below its centre, and takes its aspect from the screen or from <see cref="PixelRect"/>. Cameras are
/// drawn in <see cref="Depth"/> order, smaller first; each draws the layers in <see cref="CullingMask"/>.
/// Screen points are pixels as the platform reports them: x right, y up from the bottom-left corner.
/// Viewport points run 0 … 1 across the camera's pixel rectangle. In the 3-D forms z is the distance
/// in front of the camera's plane.
/// </summary>
public sealed class Camera : Component
{
    float _orthographicSize = 1f;
    Rect? _pixelRect;

    /// <summary>Half the visible height in world units: size 1 shows 2 units from bottom to top.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (float.IsFinite(value) && value > 0f) _orthographicSize = value;
            else Warn($"orthographic size {value} is not positive; kept {_orthographicSize}");
        }
    }

    /// <summary>Smaller depths draw first (behind); equal depths draw in registration order.</summary>
    public float Depth { get; set; }

    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Whether the host clears the camera's pixel rectangle with <see cref="ClearColor"/> before drawing it.</summary>
    public bool ClearsScreen { get; set; } = true;

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The game's main camera; see <see cref="RenderSystem.MainCamera"/>.</summary>
    public bool IsMain { get; set; }

    /// <summary>Where the camera draws, in screen pixels (y up); null for the whole screen. Letterboxing sets it.</summary>
    public Rect? PixelRect
    {
        get => _pixelRect;
        set
        {
            if (value is { } rect && !(rect.Width > 0f && rect.Height > 0f)) Warn($"pixel rectangle {rect} has no area; kept {_pixelRect?.ToString() ?? "the whole screen"}");
            else _pixelRect = value;
        }
    }

    /// <summary>What the camera sees now: current position and screen size.</summary>
    public CameraView View => CameraView.Create(Transform.Position, _orthographicSize, _pixelRect, World.Platform.ScreenWidth, World.Platform.ScreenHeight);

    /// <summary>Width over height of the camera's pixel rectangle.</summary>
    public float Aspect => View.Aspect;

    /// <summary>Visible width and height in world units.</summary>
    public Vector2 ViewSize => View.WorldRect.Size;

    public Vector3 WorldToViewportPoint(Vector3 world) => new(View.WorldToViewport(Flat(world)), world.Z - Transform.Position.Z);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => new(View.ViewportToWorld(Flat(viewport)), Transform.Position.Z + viewport.Z);

    public Vector3 WorldToScreenPoint(Vector3 world) => new(View.WorldToScreenPoint(Flat(world)), world.Z - Transform.Position.Z);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => new(View.ScreenToWorldPoint(Flat(screen)), Transform.Position.Z + screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(View.ViewportToScreen(Flat(viewport)), viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(View.ScreenToViewport(Flat(screen)), screen.Z);

    /// <summary>The ray through a screen point: from the camera's plane along +z. See <see cref="CameraView.ScreenPointToRay"/>.</summary>
    public CameraRay ScreenPointToRay(Vector2 screen) => View.ScreenPointToRay(screen);

    protected internal override void OnEnabled() => World.Render.Register(this);

    protected internal override void OnDisabled() => World.Render.Unregister(this);

    static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    void Warn(string text) => ComponentWarning.Write(this, text);
}
