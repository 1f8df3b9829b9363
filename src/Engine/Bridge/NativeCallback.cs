using System.Globalization;
using System.Reflection;
using Playroom.Engine.Logging;
using Playroom.Engine.Threading;

namespace Playroom.Engine.Bridge;

/// <summary>
/// A game object as a plugin sees it: an implementation of a named interface whose methods the
/// plugin calls by name with boxed arguments. Only the interface's own methods can be reached.
/// Numbers are widened or narrowed to the parameter's type; anything else that does not fit drops
/// the call with one log line. A call from another thread is moved to the main thread (a method
/// with an answer can only be called on the main thread, where the answer can be given at once).
/// </summary>
public sealed class NativeCallback
{
    readonly object _target;
    readonly MainThreadQueue _mainThread;
    readonly Log _log;
    readonly Dictionary<string, MethodInfo[]> _methods;

    internal NativeCallback(string interfaceName, Type contract, object target, MainThreadQueue mainThread, Log log)
    {
        InterfaceName = interfaceName;
        _target = target;
        _mainThread = mainThread;
        _log = log;
        _methods = contract.GetMethods().Concat(contract.GetInterfaces().SelectMany(i => i.GetMethods()))
            .GroupBy(m => m.Name, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.ToArray(), StringComparer.Ordinal);
    }

    public string InterfaceName { get; }

    /// <summary>Calls <paramref name="method"/> on the game object; the answer, or null (always null when moved to the main thread).</summary>
    public object? Invoke(string method, params object?[] arguments)
    {
        if (!TryBind(method, arguments, out var target, out var values)) return null;
        if (_mainThread.IsMainThread) return Run(target, values);
        if (target.ReturnType != typeof(void))
        {
            _log.Error($"Bridge: {InterfaceName}.{method} answers a value and was called off the main thread; the call is dropped");
            return null;
        }
        _mainThread.Enqueue(() => Run(target, values));
        return null;
    }

    bool TryBind(string method, object?[] arguments, out MethodInfo target, out object?[] values)
    {
        target = null!;
        values = arguments;
        var candidate = _methods.TryGetValue(method, out var overloads) ? Array.Find(overloads, m => m.GetParameters().Length == arguments.Length) : null;
        if (candidate is null)
        {
            _log.Error($"Bridge: {InterfaceName} has no method '{method}' with {arguments.Length} argument(s); the call is dropped");
            return false;
        }
        var parameters = candidate.GetParameters();
        values = new object?[arguments.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!TryFit(arguments[i], parameters[i].ParameterType, out values[i]))
            {
                _log.Error($"Bridge: {InterfaceName}.{method} got {arguments[i]?.GetType().Name ?? "null"} for its {parameters[i].ParameterType.Name} '{parameters[i].Name}'; the call is dropped");
                return false;
            }
        }
        target = candidate;
        return true;
    }

    static bool TryFit(object? argument, Type type, out object? value)
    {
        value = argument;
        if (argument is null) return !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
        if (type.IsInstanceOfType(argument)) return true;
        if (!IsNumber(argument.GetType()) || !IsNumber(type)) return false;
        try
        {
            value = Convert.ChangeType(argument, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    static bool IsNumber(Type type) => type.IsPrimitive && type != typeof(bool) && type != typeof(char) && type != typeof(nint) && type != typeof(nuint);

    object? Run(MethodInfo method, object?[] values)
    {
        try
        {
            return method.Invoke(_target, values);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            _log.Exception(inner, $"bridge: {InterfaceName}.{method.Name}");
            return null;
        }
    }
}
