using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Engine.Rendering;

/// <summary>
/// What one camera sees at one moment, and the mappings between its three spaces: world units;
/// viewport, 0 … 1 across the camera's pixel rectangle from its bottom-left corner; and screen pixels
/// as the platform reports them, x right and y up from the bottom-left corner of the screen.
/// </summary>
public readonly struct CameraView
{
    CameraView(in Rect world, in Rect pixels, int screenWidth, int screenHeight, float cameraZ)
    {
        WorldRect = world;
        PixelRect = pixels;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        CameraZ = cameraZ;
        WorldToScreen = Matrix3x2.CreateTranslation(-world.X, -world.Y)
            * Matrix3x2.CreateScale(pixels.Width / world.Width, pixels.Height / world.Height)
            * Matrix3x2.CreateTranslation(pixels.X, pixels.Y);
        WorldToWindow = WorldToScreen * Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, screenHeight);
    }

    /// <summary>
    /// The view of an orthographic camera at <paramref name="position"/> showing
    /// <paramref name="orthographicSize"/> world units above and below its centre, drawn into
    /// <paramref name="pixelRect"/> (the whole screen when null). A pixel rectangle without area is
    /// taken as one pixel, so a minimised window gives a usable, if meaningless, view.
    /// </summary>
    public static CameraView Create(Vector3 position, float orthographicSize, Rect? pixelRect, int screenWidth, int screenHeight)
    {
        var pixels = pixelRect ?? new Rect(0, 0, screenWidth, screenHeight);
        if (!(pixels.Width > 0f) || !(pixels.Height > 0f)) pixels = pixels with { Width = 1f, Height = 1f };
        var halfHeight = orthographicSize;
        var halfWidth = orthographicSize * pixels.Width / pixels.Height;
        var world = new Rect(position.X - halfWidth, position.Y - halfHeight, 2f * halfWidth, 2f * halfHeight);
        return new CameraView(world, pixels, screenWidth, screenHeight, position.Z);
    }

    /// <summary>The visible area in world units.</summary>
    public Rect WorldRect { get; }

    /// <summary>Where the camera draws, in screen pixels (y up from the bottom-left).</summary>
    public Rect PixelRect { get; }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    /// <summary>World z of the camera's plane; rays through screen points start there.</summary>
    public float CameraZ { get; }

    /// <summary>World → screen pixels, y up (row vectors: point × matrix).</summary>
    public Matrix3x2 WorldToScreen { get; }

    /// <summary>World → window pixels, y down from the top-left corner, as window and drawing libraries count.</summary>
    public Matrix3x2 WorldToWindow { get; }

    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / WorldRect.Height;

    public Vector2 WorldToViewport(Vector2 world) => (world - WorldRect.Min) / WorldRect.Size;

    public Vector2 ViewportToWorld(Vector2 viewport) => WorldRect.Min + viewport * WorldRect.Size;

    public Vector2 ViewportToScreen(Vector2 viewport) => PixelRect.Min + viewport * PixelRect.Size;

    public Vector2 ScreenToViewport(Vector2 screen) => (screen - PixelRect.Min) / PixelRect.Size;

    public Vector2 WorldToScreenPoint(Vector2 world) => ViewportToScreen(WorldToViewport(world));

    public Vector2 ScreenToWorldPoint(Vector2 screen) => ViewportToWorld(ScreenToViewport(screen));

    /// <summary>
    /// The ray through a screen point: it starts on the camera's plane and runs along +z, into the
    /// scene, meeting first what is drawn in front (smaller z).
    /// </summary>
    public CameraRay ScreenPointToRay(Vector2 screen) => new(new Vector3(ScreenToWorldPoint(screen), CameraZ), Vector3.UnitZ);
}
