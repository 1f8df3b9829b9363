using Playroom.Desktop.Ads;
using Playroom.Desktop.Audio;
using Playroom.Desktop.CommandLine;
using Playroom.Desktop.Input;
using Playroom.Desktop.Reporting;
using Playroom.Desktop.Rendering;
using Playroom.Engine.Input;
using Playroom.Engine.Logging;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Engine.Timing;
using Playroom.Game.Framework.Scene;
using Zumel.Ads;

namespace Playroom.Desktop.Hosting;

/// <summary>Puts a run together from the command line: the world, its input, its first level and the host that drives it.</summary>
internal sealed class DesktopApp(DesktopOptions options)
{
    const float HeadlessFrameTime = 1f / 60f;

    public int Run()
    {
        if (!options.Headless && !DisplayCheck.HasDisplay(out var reason)) return Refuse(reason, 1);
        if (options.ReportFile is { } reportFile && !RunReport.CanWrite(reportFile, out reason)) return Refuse($"--report {reason}", 2);
        var report = new RunReport();
        var log = new Log();
        log.AddSink(entry => Console.Error.WriteLine($"[{entry.Frame}] {entry.Level}: {entry.Text}"));
        log.AddSink(report.Replay.AddLine);
        log.AddSink(report.ErrorLines.Add);
        // Nobody looks at a browser in a headless run or while the simulated audience taps the ads.
        var platform = new DesktopPlatform(log) { OpensBrowser = !options.Headless && options.AdsAudienceSeed is null, PlaysOnWhenQuit = options.MonkeySeed is not null };
        var mouse = options is { Headless: false, ScriptFile: null, MonkeySeed: null } ? new MouseTouchAdapter() : null;
        if (!TryMakeInput(platform, mouse, out var input, out var error)) return Refuse(error, 2);
        var manualClock = options.Headless ? new ManualClock() : null;
        var adsInput = new AdsInputFilter(input);
        report.Seed = options.Seed ?? (options.Headless ? WorldSetup.DefaultSeed : Environment.TickCount);
        var world = new World(new WorldSetup
        {
            Clock = manualClock ?? (IClock)new SystemClock(),
            Platform = platform,
            Input = adsInput,
            Log = log,
            DataFolder = options.DataFolder,
            Seed = report.Seed,
        });
        // In the window pictures decode on workers as fast as they can, and the skeleton reader is compiled
        // before the first level needs it; headless, each frame waits for what it needs, so runs replay.
        if (manualClock is null)
        {
            world.Resources.DeterministicLoading = false;
            SkeletonReaderWarmUp.Start();
        }
        MixRecorder? recorder = null;
        if (options.AudioOutFile is { } audioOut && !MixRecorder.TryStart(world.Audio, audioOut, out recorder, out reason)) return Refuse($"--audio-out {reason}", 2);
        using var recording = recorder;
        log.Info($"Playroom: seed {report.Seed} (--seed {report.Seed} plays the same game again)");
        var ads = options.Ads ? StartAds(world, adsInput) : SwitchAdsOff(world);
        var runner = new FrameRunner(world, report, ads.Plugin);
        var window = manualClock is null ? new WindowHost(world, platform, mouse, runner, report, ads.Plugin) : null;
        window?.Open(options.Frames);
        // The app starts as a player's does, at the preloader; --level goes straight to a level, for development.
        if (options.Level is { } level) LevelCatalog.Start(level, world, report.LevelVisited);
        else LevelCatalog.StartScene(options.Scene ?? GameScenes.Preloader, world, report.LevelVisited);
        if (window is not null) window.Run(options.Frames, options.ScreenshotFile);
        else
        {
            var pictures = new HeadlessPictures(world.Render);
            RunHeadless(manualClock!, platform, runner, report, () =>
            {
                pictures.FrameShown();
                recorder?.RecordUntil(world.Time.UnscaledTime);
            });
        }
        world.SaveSettings();
        ads.Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        if (options.ReportFile is not null) report.Write(options.ReportFile, log);
        return 0;
    }

    static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine($"Playroom: {reason}");
        return exitCode;
    }

    /// <summary>The ads plugin on the world's bridge, the development ad server when no other is configured, and the audience when asked for.</summary>
    (AdsPlugin? Plugin, AdServerWiring? Server) StartAds(World world, AdsInputFilter adsInput)
    {
        var dataFolder = AdServerWiring.DefaultDataFolder(world, options.DataFolder);
        var plugin = AdsPlugin.Install(world, AdsPluginConfigReader.Read(AdsPluginConfigReader.DefaultPath, world.Log), dataFolder);
        adsInput.Attach(plugin.Surface);
        if (options.AdsAudienceSeed is { } audienceSeed) AdsAudience.Start(plugin, audienceSeed);
        return (plugin, AdServerWiring.Start(world, dataFolder));
    }

    static (AdsPlugin? Plugin, AdServerWiring? Server) SwitchAdsOff(World world)
    {
        ZumelAds.SwitchOff(world);
        world.Log.Info("Playroom: the ads are off");
        return (null, null);
    }

    void RunHeadless(ManualClock clock, DesktopPlatform platform, FrameRunner runner, RunReport report, Action afterFrame)
    {
        while (!platform.QuitRequested && (options.Frames is not { } limit || report.Frames < limit))
        {
            clock.Advance(HeadlessFrameTime);
            runner.Step();
            afterFrame();
            report.FrameDone();
        }
    }

    bool TryMakeInput(DesktopPlatform platform, MouseTouchAdapter? mouse, out IInputSource? input, out string error)
    {
        error = "";
        input = mouse;
        if (options.ScriptFile is { } path)
        {
            var script = new ScriptedInputSource();
            if (!TouchScript.TryLoad(path, script, out error)) return false;
            input = new DesignScaledInput(script, platform);
        }
        else if (options.MonkeySeed is { } seed)
        {
            input = new MonkeyInputSource(seed, platform);
        }
        return true;
    }
}
