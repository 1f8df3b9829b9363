using System.Reflection;
using System.Runtime.CompilerServices;
using Playroom.Engine.Scene;

namespace Playroom.Game.Framework;

/// <summary>
/// Compiles the code the levels run (the game's and the engine's) on workers while the first
/// level is not there yet: the cover is opaque and the ads service is starting. Otherwise building
/// and starting the first level would compile a few thousand methods on the main thread, a pause
/// of a good tenth of a second in the window. Compiling changes nothing the game can see, so it
/// may race the first level freely: whatever is not compiled yet is compiled where it is first run.
/// Only worth its memory (the compiled code of every method) where frames run on the real clock.
/// </summary>
public static class LevelManager_Warmup
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Workers sharing the compiling: the first level comes a few frames after start, and one worker alone would not be done by then.</summary>
    const int Workers = 4;

    public static void Start() => ThreadPool.QueueUserWorkItem(_ =>
    {
        Type[] types = [.. typeof(LevelManager).Assembly.GetTypes(), .. typeof(World).Assembly.GetTypes()];
        for (var worker = 0; worker < Workers; worker++)
        {
            var first = worker;
            ThreadPool.QueueUserWorkItem(_ =>
            {
                for (var i = first; i < types.Length; i += Workers) Compile(types[i]);
            });
        }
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
