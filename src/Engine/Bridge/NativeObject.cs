using Playroom.Engine.Logging;

namespace Playroom.Engine.Bridge;

/// <summary>The game's handle on one native object. A call that throws is logged (once per method) and answers nothing.</summary>
public sealed class NativeObject
{
    readonly INativeObject _native;
    readonly Log _log;

    internal NativeObject(string className, INativeObject native, Log log)
    {
        ClassName = className;
        _native = native;
        _log = log;
    }

    public string ClassName { get; }

    public void Call(string method, params object?[] arguments) => Invoke(method, arguments);

    /// <summary>The method's answer, or <paramref name="fallback"/> when it gives none of type <typeparamref name="T"/>.</summary>
    public T Ask<T>(string method, T fallback, params object?[] arguments) => Invoke(method, arguments) is T answer ? answer : fallback;

    object? Invoke(string method, object?[] arguments)
    {
        try
        {
            return _native.Call(method, arguments);
        }
        catch (Exception e)
        {
            _log.Exception(e, $"bridge: {ClassName}.{method}");
            return null;
        }
    }
}
