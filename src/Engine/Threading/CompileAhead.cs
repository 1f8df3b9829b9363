using System.Reflection;
using System.Runtime.CompilerServices;

namespace Playroom.Engine.Threading;

/// <summary>
/// Compiles the methods of some types on workers, so the frame that first runs them does not
/// compile them on the main thread. Compiling changes nothing anyone can see: whatever is not
/// compiled yet (generic code, methods the runtime will not compile ahead) is compiled where it
/// first runs. Only worth its memory (the compiled code of every method) where frames run on the
/// real clock.
/// </summary>
public static class CompileAhead
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling <paramref name="types"/> (asked for on a worker) shared among <paramref name="workers"/> workers; the task ends when all are done.</summary>
    public static Task Start(Func<Type[]> types, int workers) => Task.Run(() =>
    {
        var all = types();
        var running = new Task[workers];
        for (var worker = 0; worker < workers; worker++)
        {
            var first = worker;
            running[worker] = Task.Run(() =>
            {
                for (var i = first; i < all.Length; i += workers) Compile(all[i]);
            });
        }
        return Task.WhenAll(running);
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
