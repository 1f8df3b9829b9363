using Playroom.Desktop.Ads;
using Playroom.Desktop.CommandLine;
using Playroom.Desktop.Input;
using Playroom.Desktop.Reporting;
using Playroom.Engine.Input;
using Playroom.Engine.Logging;
using Playroom.Engine.Scene;
using Playroom.Engine.Timing;

namespace Playroom.Desktop.Hosting;

/// <summary>Puts a run together from the command line: the world, its input, its first level and the host that drives it.</summary>
internal sealed class DesktopApp(DesktopOptions options)
{
    const float HeadlessFrameTime = 1f / 60f;

    public int Run()
    {
        if (!options.Headless && !DisplayCheck.HasDisplay(out var reason))
        {
            Console.Error.WriteLine($"Playroom: {reason}");
            return 1;
        }
        var log = new Log();
        log.AddSink(entry => Console.Error.WriteLine($"[{entry.Frame}] {entry.Level}: {entry.Text}"));
        // Nobody looks at a browser in a headless run or while the simulated audience taps the ads.
        var platform = new DesktopPlatform(log) { OpensBrowser = !options.Headless && options.AdsAudienceSeed is null };
        var mouse = options is { Headless: false, ScriptFile: null, MonkeySeed: null } ? new MouseTouchAdapter() : null;
        if (!TryMakeInput(platform, mouse, out var input, out var error))
        {
            Console.Error.WriteLine($"Playroom: {error}");
            return 2;
        }
        var manualClock = options.Headless ? new ManualClock() : null;
        var adsInput = new AdsInputFilter(input);
        var world = new World(new WorldSetup
        {
            Clock = manualClock ?? (IClock)new SystemClock(),
            Platform = platform,
            Input = adsInput,
            Log = log,
            DataFolder = options.DataFolder,
        });
        var level = options.Level ?? LevelCatalog.DefaultLevel;
        if (!LevelCatalog.IsKnown(level, out error))
        {
            Console.Error.WriteLine($"Playroom: {error}");
            return 2;
        }
        var dataFolder = AdServerWiring.DefaultDataFolder(world, options.DataFolder);
        var ads = AdsPlugin.Install(world, AdsPluginConfigReader.Read(AdsPluginConfigReader.DefaultPath, log), dataFolder);
        adsInput.Attach(ads.Surface);
        if (options.AdsAudienceSeed is { } audienceSeed) AdsAudience.Start(ads, audienceSeed);
        var adServer = AdServerWiring.Start(world, dataFolder);
        var report = new RunReport();
        LevelCatalog.Start(level, world, report.LevelVisited);
        var runner = new FrameRunner(world, report);
        if (manualClock is not null) RunHeadless(manualClock, platform, runner, report);
        else new WindowHost(world, platform, mouse, runner, report, ads).Run(options.Frames, options.ScreenshotFile);
        world.SaveSettings();
        adServer.DisposeAsync().AsTask().GetAwaiter().GetResult();
        if (options.ReportFile is not null) report.Write(options.ReportFile, log);
        return 0;
    }

    void RunHeadless(ManualClock clock, DesktopPlatform platform, FrameRunner runner, RunReport report)
    {
        while (!platform.QuitRequested && (options.Frames is not { } limit || report.Frames < limit))
        {
            clock.Advance(HeadlessFrameTime);
            runner.Step();
            report.FirstFrameDone();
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
