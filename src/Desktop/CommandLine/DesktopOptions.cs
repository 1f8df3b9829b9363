namespace Playroom.Desktop.CommandLine;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public bool Help { get; init; }

    /// <summary>No window: fixed 60 frames per second of game time, run as fast as possible.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; none: run until the window closes or the game quits.</summary>
    public long? Frames { get; init; }

    public string? Level { get; init; }

    /// <summary>The engine scene to start in, by build index.</summary>
    public int? Scene { get; init; }

    public string? ScriptFile { get; init; }

    public int? MonkeySeed { get; init; }

    public string? ScreenshotFile { get; init; }

    public string? ReportFile { get; init; }

    /// <summary>Headless: the mix is written here as a 16-bit stereo WAV file.</summary>
    public string? AudioOutFile { get; init; }

    public string? DataFolder { get; init; }

    /// <summary>Seed of the world's random; none: <see cref="Playroom.Engine.Scene.WorldSetup.DefaultSeed"/> headless, a fresh one in the window.</summary>
    public int? Seed { get; init; }

    /// <summary>False with "--ads off": no ads service, plugin or ad server, so a run replays from its seed.</summary>
    public bool Ads { get; init; } = true;

    /// <summary>A simulated audience for the ads, with this seed (soak runs).</summary>
    public int? AdsAudienceSeed { get; init; }
}
