using Playroom.Engine.Animation;
using Playroom.Engine.Scene;
using Playroom.Engine.Threading;

namespace Playroom.Game.Framework;

/// <summary>
/// Compiles the code the levels run (the game's and the engine's) on workers while the first
/// level is not there yet: from the preloader on, or while the main scene's cover is opaque and
/// the ads service is starting. Otherwise building and starting the first level would compile a
/// few thousand methods on the main thread, a pause of a good tenth of a second in the window; so
/// the first level waits for it under its cover. The clips every level's tutorial hand is made of
/// are built once on a worker too: the key sort they go through is the framework's generic code,
/// reached through interfaces, which compiling ahead does not find. Neither changes anything the
/// game can see: whatever is not compiled yet is compiled where it is first run.
/// Only worth its memory (the compiled code of every method) where frames run on the real clock.
/// </summary>
public static class LevelManager_Warmup
{
    /// <summary>Workers sharing the compiling: the first level comes a few frames after start, and one worker alone would not be done by then.</summary>
    const int Workers = 4;

    /// <summary>Starts compiling on workers, unless this world started it already; the task ends when every worker is done.</summary>
    public static Task Start(World world) => world.CompilesAhead.Start(nameof(LevelManager_Warmup), () =>
        CompileAhead.Start(() => [.. typeof(LevelManager).Assembly.GetTypes(), .. typeof(World).Assembly.GetTypes()], Workers)
            .ContinueWith(_ => BuildClip(), TaskScheduler.Default));

    static void BuildClip() => new ClipBuilder(nameof(LevelManager_Warmup))
        .Alpha(0f, 0f, "a").Alpha(0.5f, 1f, "a")
        .Scale(0.5f, System.Numerics.Vector2.One, "a").Scale(0f, System.Numerics.Vector2.Zero, "a")
        .Build();
}
