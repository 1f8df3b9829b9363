using System.Diagnostics;
using System.Numerics;
using Playroom.Desktop.Ads;
using Playroom.Desktop.Audio;
using Playroom.Desktop.Rendering;
using Playroom.Desktop.Reporting;
using Playroom.Engine.Input;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Raylib_cs;

namespace Playroom.Desktop.Hosting;

/// <summary>
/// The game in a window: reads the mouse and keys, steps the world, plays its sound and draws its
/// render list, once per frame. F11 toggles full screen, Esc is the back button, and losing the
/// window's focus lets go of a held button and tells the game.
/// </summary>
internal sealed class WindowHost(World world, DesktopPlatform platform, MouseTouchAdapter? mouse, FrameRunner runner, RunReport report, AdsPlugin? ads)
{
    const int DesignWidth = 1280;
    const int DesignHeight = 720;

    public const string FirstFrameLine = "Window: the first frame is drawn";

    /// <summary>
    /// Opens the window, before the game builds its first level: the pictures are kept at the detail
    /// the biggest view can show, and full screen fills the monitor. A run of <paramref name="frames"/>
    /// frames is measured, so it waits for no screen refresh.
    /// </summary>
    public void Open(long? frames)
    {
        var measuring = frames is not null;
        var flags = ConfigFlags.ResizableWindow;
        if (HasHardwareGl()) flags |= ConfigFlags.Msaa4xHint;
        if (!measuring) flags |= ConfigFlags.VSyncHint;
        // The game logs its own failures; the library's warnings are noise to a player.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DesignWidth, DesignHeight, "Playroom");
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(measuring ? 0 : 60);
        SetIcon();
        var largestView = Math.Max(Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()), Raylib.GetScreenHeight());
        world.Resources.PictureDetail = PictureDetail.For(largestView);
    }

    /// <summary>Runs the open window until it closes, the game quits or <paramref name="frames"/> have run.</summary>
    public void Run(long? frames, string? screenshotFile)
    {
        var renderer = new RaylibRenderer(world.Log, world.Resources.PictureDetail);
        var audio = new AudioOutput(world.Audio, world.Log);
        try
        {
            world.Render.FontMetrics = renderer.FontMetrics;
            if (ads is not null) ads.Clipboard = new RaylibClipboard();
            Loop(renderer, audio, frames, screenshotFile);
        }
        finally
        {
            if (ads is not null) ads.Clipboard = null;
            // Textures and the font belong to the window's GL context: free them before it goes.
            audio.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    void Loop(RaylibRenderer renderer, AudioOutput audio, long? frames, string? screenshotFile)
    {
        var focused = true;
        for (long frame = 1; !Raylib.WindowShouldClose() && !platform.QuitRequested; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            var view = ViewLayout.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            platform.ScreenWidth = view.Width;
            platform.ScreenHeight = view.Height;
            var nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                if (!focused) mouse?.Cancel();
                world.NotifyFocus(focused);
            }
            ReadMouse(view);
            runner.Step();
            audio.Pump();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            renderer.Draw(world.Render, view);
            var last = frame == frames;
            if (last && screenshotFile is not null) SaveScreenshot(screenshotFile);
            Raylib.EndDrawing();
            report.FrameDone(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // From here on the mouse is read every frame: what drives the window from outside waits for this line.
            if (frame == 1) world.Log.Info(FirstFrameLine);
            if (last) break;
        }
    }

    void ReadMouse(in ViewLayout view)
    {
        if (mouse is null) return;
        var pointer = Raylib.GetMousePosition();
        var inView = new Vector2(pointer.X - view.X, view.Height - (pointer.Y - view.Y));
        mouse.SetState(Raylib.IsMouseButtonDown(MouseButton.Left), inView, Raylib.IsKeyPressed(KeyboardKey.Escape));
    }

    void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        if (!Raylib.ExportImage(image, path)) world.Log.Error($"Screenshot could not be written to '{path}'");
        Raylib.UnloadImage(image);
    }

    void SetIcon()
    {
        var path = Path.Combine(world.Resources.AssetFolder, "preloader", "logo.png");
        if (!File.Exists(path)) return;
        var image = Raylib.LoadImage(path);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // The logo is wider than tall: centred on a clear square first, so the icon is not squashed.
        var side = Math.Max(image.Width, image.Height);
        Raylib.ImageResizeCanvas(ref image, side, side, (side - image.Width) / 2, (side - image.Height) / 2, Raylib_cs.Color.Blank);
        Raylib.ImageResize(ref image, 64, 64);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Multisampling halves the frame rate under software GL, so ask for it only with a GPU device.</summary>
    static bool HasHardwareGl() =>
        Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") != "1"
        && Directory.Exists("/dev/dri")
        && Directory.EnumerateFiles("/dev/dri", "renderD*").Any();
}
