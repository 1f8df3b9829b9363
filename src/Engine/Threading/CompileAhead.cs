using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Playroom.Engine.Threading;

/// <summary>
/// Compiles the methods of some types on workers, so the frame that first runs them does not
/// compile them on the main thread; and with them the generic code they call with their own
/// arguments (<see cref="GenericInstantiations"/>), as far as a few calls deep. Compiling changes
/// nothing anyone can see: whatever is not compiled yet (code reached only through interfaces or
/// reflection, methods the runtime will not compile ahead) is compiled where it first runs. Only
/// worth its memory (the compiled code of every method) where frames run on the real clock.
/// </summary>
public static class CompileAhead
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Calls followed from a type's own methods into the generic code they reach: List.Add → AddWithResize → Grow → set_Capacity.</summary>
    const int CallDepth = 4;

    /// <summary>Starts compiling <paramref name="types"/> (asked for on a worker) shared among <paramref name="workers"/> workers; the task ends when all are done.</summary>
    public static Task Start(Func<Type[]> types, int workers) => Task.Run(() =>
    {
        var all = types();
        var own = all.Select(type => type.Assembly).ToHashSet();
        var compiled = new ConcurrentDictionary<string, bool>();
        var running = new Task[workers];
        for (var worker = 0; worker < workers; worker++)
        {
            var first = worker;
            running[worker] = Task.Run(() =>
            {
                var found = new List<MethodBase>();
                for (var i = first; i < all.Length; i += workers) Compile(all[i], own, compiled, found);
            });
        }
        return Task.WhenAll(running);
    });

    static void Compile(Type type, HashSet<Assembly> own, ConcurrentDictionary<string, bool> compiled, List<MethodBase> found)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Declared)) Compile(method, own, compiled, found);
        foreach (var constructor in type.GetConstructors(Declared)) Compile(constructor, own, compiled, found);
    }

    static void Compile(MethodBase method, HashSet<Assembly> own, ConcurrentDictionary<string, bool> compiled, List<MethodBase> found)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        Prepare(method);
        found.Clear();
        GenericInstantiations.CalledBy(method, own, found);
        for (var depth = 1; depth <= CallDepth && found.Count > 0; depth++)
        {
            var next = new List<MethodBase>();
            foreach (var called in found)
            {
                if (!compiled.TryAdd(Key(called), true)) continue;
                Prepare(called);
                // The static constructor too (compiled, not run): a generic type's own statics, such as a list's empty array, are set up at its first use.
                if (called.DeclaringType?.TypeInitializer is { } initializer && compiled.TryAdd(Key(initializer), true)) Prepare(initializer);
                if (depth < CallDepth) GenericInstantiations.CalledBy(called, own, next);
            }
            found.Clear();
            found.AddRange(next);
        }
    }

    static string Key(MethodBase method) => $"{method.DeclaringType?.AssemblyQualifiedName}|{method}";

    static void Prepare(MethodBase method)
    {
        try
        {
            var instantiation = GenericInstantiations.Instantiation(method);
            if (instantiation.Length == 0) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }
        catch (Exception)
        {
            // Whatever the runtime will not compile ahead is compiled when it runs; an escaped failure here would end the app.
        }
    }
}
