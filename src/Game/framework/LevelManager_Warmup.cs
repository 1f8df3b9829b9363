using Playroom.Engine.Scene;
using Playroom.Engine.Threading;

namespace Playroom.Game.Framework;

/// <summary>
/// Compiles the code the levels run (the game's and the engine's) on workers while the first
/// level is not there yet: the cover is opaque and the ads service is starting. Otherwise building
/// and starting the first level would compile a few thousand methods on the main thread, a pause
/// of a good tenth of a second in the window; so the first level waits for it under its cover (a
/// third of a second on a busy machine). Compiling changes nothing the game can see: whatever is
/// not compiled yet is compiled where it is first run.
/// Only worth its memory (the compiled code of every method) where frames run on the real clock.
/// </summary>
public static class LevelManager_Warmup
{
    /// <summary>Workers sharing the compiling: the first level comes a few frames after start, and one worker alone would not be done by then.</summary>
    const int Workers = 4;

    /// <summary>Starts compiling on workers; the task ends when every worker is done.</summary>
    public static Task Start() => CompileAhead.Start(() => [.. typeof(LevelManager).Assembly.GetTypes(), .. typeof(World).Assembly.GetTypes()], Workers);
}
