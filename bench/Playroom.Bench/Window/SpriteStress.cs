/*
 * Compares the engine's sprite path with plain raylib calls in one window. Run opens the window,
 * builds one pixel array for both sides, then runs EngineFrames and BareFrames one after the
 * other. Each prepares its scene and hands a frame callback to Measure, which returns frames per
 * second. Textures need the open window, so both runs must finish before it closes.
 */
using System.Diagnostics;
using System.Numerics;
using Playroom.Desktop.Rendering;
using Playroom.Engine.Hosting;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Raylib_cs;
using EngineColor = Playroom.Engine.Rendering.Color;

namespace Playroom.Bench.Window;

/// <summary>
/// 2,000 moving, turning textured sprites in a real window, drawn once through the engine (world
/// step, render list, our renderer) and once by a bare loop of the library's own sprite call, for
/// the same time each; prints both frame rates and their ratio. Needs a display (xvfb-run works).
/// </summary>
internal static class SpriteStress
{
    const int Sprites = 2000;
    const double Seconds = 5;

    sealed class Spinner : Component
    {
        public float Speed { get; set; }

        /// <summary>
        /// Turns the sprite and drifts it right, jumping from x = 2 back to -2. At speed 180 the
        /// drift is 0.36 units a second.
        /// </summary>
        protected override void OnUpdate()
        {
            Transform.LocalRotation += Speed * Time.DeltaTime;
            var p = Transform.LocalPosition;
            p.X += Speed * 0.002f * Time.DeltaTime;
            if (p.X > 2f) p.X = -2f;
            Transform.LocalPosition = p;
        }
    }

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(1280, 720, "Playroom sprite stress");
        // Zero lifts raylib's frame cap, which would otherwise limit both results and hide their
        // difference.
        Raylib.SetTargetFPS(0);
        var pixels = MakePixels(64);
        var engine = EngineFrames(pixels);
        var bare = BareFrames(pixels);
        Raylib.CloseWindow();
        Console.WriteLine($"engine: {engine:0.0} fps, bare loop: {bare:0.0} fps, ratio {engine / bare:0.00}");
    }

    static double EngineFrames(byte[] pixels)
    {
        var host = new HeadlessHost();
        var world = host.World;
        var camera = world.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = 1f;
        // At 360 pixels to the unit, the 64-pixel picture is about 0.18 units wide.
        var sprite = Sprite.FromTexture(new Texture("stress", 64, 64, pixels), 360f);
        // The fixed seed repeats the same scene on every run; reordering the draws below changes
        // it.
        var random = new Random(1);
        for (var i = 0; i < Sprites; i++)
        {
            var renderer = world.CreateObject($"s{i}").AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Color = new EngineColor(random.NextSingle(), random.NextSingle(), 1f);
            renderer.Transform.LocalPosition = new Vector3(random.NextSingle() * 3.6f - 1.8f, random.NextSingle() * 2f - 1f, random.NextSingle());
            renderer.SceneObject.AddComponent<Spinner>().Speed = random.NextSingle() * 180f;
        }
        // Disposed when this method returns, which is before Run closes the window.
        using var drawer = new RaylibRenderer(world.Log, world.Resources.PictureDetail);
        var view = new ViewLayout(0, 0, 1280, 720);
        return Measure(() =>
        {
            host.Step();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            drawer.Draw(world.Render, view);
            Raylib.EndDrawing();
        });
    }

    static unsafe double BareFrames(byte[] pixels)
    {
        Texture2D texture;
        // The array stays pinned only while raylib uploads it to the texture. The image borrows
        // managed memory, so raylib must not be asked to free it.
        fixed (byte* data = pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = 64, Height = 64, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }

        // The same filtering as the game's renderer, so both draw the same pictures.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var random = new Random(1);
        var positions = new Vector2[Sprites];
        var speeds = new float[Sprites];
        var angles = new float[Sprites];
        var tints = new Raylib_cs.Color[Sprites];
        for (var i = 0; i < Sprites; i++)
        {
            positions[i] = new Vector2(random.NextSingle() * 1280, random.NextSingle() * 720);
            speeds[i] = random.NextSingle() * 180f;
            tints[i] = new Raylib_cs.Color((byte)random.Next(256), (byte)random.Next(256), (byte)255, (byte)255);
        }
        var source = new Rectangle(0, 0, 64, 64);
        var result = Measure(() =>
        {
            var dt = Raylib.GetFrameTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            for (var i = 0; i < Sprites; i++)
            {
                angles[i] += speeds[i] * dt;
                // A sprite past the right edge restarts at 0. At speed 180 the drift is 126 pixels
                // a second, close to the engine side's 0.36 units at 360 pixels each.
                positions[i].X = positions[i].X > 1280 ? 0 : positions[i].X + speeds[i] * 0.7f * dt;
                // The origin (32, 32) is the middle of the 64-pixel square, so the sprite turns
                // about its centre and the position marks that centre.
                Raylib.DrawTexturePro(texture, source, new Rectangle(positions[i].X, positions[i].Y, 64, 64), new Vector2(32, 32), angles[i], tints[i]);
            }
            Raylib.EndDrawing();
        });
        Raylib.UnloadTexture(texture);
        return result;
    }

    /// <summary>
    /// Runs 30 uncounted frames first, so one-time costs such as JIT compilation stay mostly out of
    /// the result.
    /// </summary>
    static double Measure(Action frame)
    {
        for (var i = 0; i < 30; i++) frame();
        var frames = 0;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < Seconds)
        {
            frame();
            frames++;
        }
        // The clock is read again because the last frame ends after the limit: 3,000 frames
        // finished at 5.01 s give 598.8, not 600.
        return frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>
    /// Makes a white disc as four bytes per pixel, alpha last. Pixels outside are white too, only
    /// transparent, so bilinear filtering does not darken the rim.
    /// </summary>
    static byte[] MakePixels(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The half pixel centres the disc between the two middle columns: for size 64, dx
                // runs from -31.5 to 31.5.
                var dx = x - size / 2 + 0.5f;
                var dy = y - size / 2 + 0.5f;
                var inside = dx * dx + dy * dy < size * size / 4f;
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = inside ? (byte)255 : (byte)0;
            }
        }
        return pixels;
    }
}
