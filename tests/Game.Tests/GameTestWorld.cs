using System.Numerics;
using Playroom.Engine.Hosting;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Playroom.Game.Tests;

/// <summary>
/// A headless world for one test: the game's singletons forgotten, settings in a fresh folder,
/// the packaged assets of the build. Screen 1280 × 720 under cameras of size 1: 360 pixels per
/// unit, the origin at the screen's centre.
/// </summary>
internal sealed class GameTestWorld : IDisposable
{
    public const float PixelsPerUnit = 360f;

    readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "playroom-game-tests", Guid.NewGuid().ToString("N"));

    public GameTestWorld(string? assetFolder = null, int seed = WorldSetup.DefaultSeed)
    {
        GameSingletons.Reset();
        Directory.CreateDirectory(_dataFolder);
        Host = new HeadlessHost(assetFolder: assetFolder, dataFolder: _dataFolder, seed: seed);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>The main scene with a level manager set up by <paramref name="setUp"/> (it loads nothing unless told to).</summary>
    public LevelManager BuildMain(Action<LevelManager>? setUp = null)
    {
        var manager = new LevelManager();
        setUp?.Invoke(manager);
        GameMainScene.Build(World, manager);
        return manager;
    }

    public static Vector2 Screen(float x, float y) => new(640f + x * PixelsPerUnit, 360f + y * PixelsPerUnit);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    public void Down(float x, float y, int finger = 0) => Touch(finger, TouchPhase.Began, x, y);

    public void Move(float x, float y, int finger = 0) => Touch(finger, TouchPhase.Moved, x, y);

    public void Up(float x, float y, int finger = 0) => Touch(finger, TouchPhase.Ended, x, y);

    public void Touch(int finger, TouchPhase phase, float x, float y)
    {
        Host.Touch(finger, phase, Screen(x, y));
        Host.Step();
    }

    /// <summary>Steps until the condition holds, giving background reads (bundles) real time to finish.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.Step();
            if (i > 60) Thread.Sleep(1);
        }
        return condition();
    }

    public void Dispose()
    {
        GameSingletons.Reset();
        try
        {
            Directory.Delete(_dataFolder, true);
        }
        catch (IOException)
        {
        }
    }
}
