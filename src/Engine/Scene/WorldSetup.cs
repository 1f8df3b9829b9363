using Playroom.Engine.Input;
using Playroom.Engine.Logging;
using Playroom.Engine.Platform;
using Playroom.Engine.Timing;

namespace Playroom.Engine.Scene;

/// <summary>What a host hands to a new world.</summary>
public sealed record WorldSetup
{
    public IClock Clock { get; init; } = new ManualClock();

    public IPlatform Platform { get; init; } = new HeadlessPlatform();

    public Log Log { get; init; } = new();

    public IInputSource? Input { get; init; }

    /// <summary>The app's packaged assets.</summary>
    public string AssetFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Seed of the world's random: the same seed and the same touches replay the same game.</summary>
    public int Seed { get; init; } = DefaultSeed;

    /// <summary>The seed of runs that name none (tests, headless runs).</summary>
    public const int DefaultSeed = 1;

    /// <summary>Where the settings file lives; none: the user's data folder for this app.</summary>
    public string? DataFolder { get; init; }
}
