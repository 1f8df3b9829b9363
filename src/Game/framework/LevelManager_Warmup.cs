using System.Reflection;
using System.Runtime.CompilerServices;
using Playroom.Engine.Scene;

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
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Workers sharing the compiling: the first level comes a few frames after start, and one worker alone would not be done by then.</summary>
    const int Workers = 4;

    /// <summary>Starts compiling on workers; the task ends when every worker is done.</summary>
    public static Task Start() => Task.Run(() =>
    {
        Type[] types = [.. typeof(LevelManager).Assembly.GetTypes(), .. typeof(World).Assembly.GetTypes()];
        var workers = new Task[Workers];
        for (var worker = 0; worker < Workers; worker++)
        {
            var first = worker;
            workers[worker] = Task.Run(() =>
            {
                for (var i = first; i < types.Length; i += Workers) Compile(types[i]);
            });
        }
        return Task.WhenAll(workers);
    });

    static void Compile(Type type)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Declared)) Compile(method);
        foreach (var constructor in type.GetConstructors(Declared)) Compile(constructor);
    }

    static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // Whatever the runtime will not compile ahead is compiled when it runs; an escaped failure here would end the app.
        }
    }
}
