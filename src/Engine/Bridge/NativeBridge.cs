using Playroom.Engine.Logging;
using Playroom.Engine.Threading;

namespace Playroom.Engine.Bridge;

/// <summary>
/// The way to platform plugins: native objects are made by class name with boxed constructor
/// arguments and called by method name, and a game object is handed to the plugin as an
/// implementation of a named callback interface. The host registers the classes its plugins offer;
/// a class nobody registered gives no object and one log line, so the game runs on without it.
/// </summary>
public sealed class NativeBridge(MainThreadQueue mainThread, Log log)
{
    readonly Dictionary<string, NativeConstructor> _classes = new(StringComparer.Ordinal);

    /// <summary>What the host's plugins see as the app's current screen (the first argument many plugin constructors take).</summary>
    public object? Activity { get; set; }

    public void Register(string className, NativeConstructor constructor) => _classes[className] = constructor;

    public bool Has(string className) => _classes.ContainsKey(className);

    /// <summary>A new object of <paramref name="className"/>, or none when no plugin offers the class or its constructor fails.</summary>
    public NativeObject? Create(string className, params object?[] arguments)
    {
        if (!_classes.TryGetValue(className, out var constructor))
        {
            log.Warning($"Bridge: no plugin offers the class '{className}'; its calls are left out");
            return null;
        }
        try
        {
            return new NativeObject(className, constructor(arguments), log);
        }
        catch (Exception e)
        {
            log.Exception(e, $"bridge: new {className}");
            return null;
        }
    }

    /// <summary>
    /// Hands <paramref name="target"/> to a plugin as the callback interface <paramref name="interfaceName"/>;
    /// the plugin may call only the methods of <typeparamref name="TInterface"/>, and its calls reach the
    /// target on the main thread.
    /// </summary>
    public NativeCallback Callback<TInterface>(string interfaceName, TInterface target) where TInterface : class =>
        new(interfaceName, typeof(TInterface), target, mainThread, log);
}
