using System.Reflection;
using System.Reflection.Emit;

namespace Playroom.Engine.Threading;

/// <summary>
/// Finds the closed generic methods a method's code calls, reading its IL: a list of structs, a
/// dictionary keyed by a tuple, a sort of tuples by a float key each need code of their own, which
/// the runtime compiles the first time they run. Those that share one compiled body for every
/// reference type (only class arguments) of the framework are left out: the framework ships that
/// body precompiled. What a found method calls in turn is found by walking it too.
/// </summary>
internal static class GenericInstantiations
{
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>
    /// The closed generic methods <paramref name="method"/>'s IL names that need code of their own:
    /// those with a struct among their arguments, and those of <paramref name="own"/> assemblies.
    /// </summary>
    public static void CalledBy(MethodBase method, IReadOnlySet<Assembly> own, List<MethodBase> found)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            // A body reflection cannot read (a runtime-provided method) names nothing.
            return;
        }
        if (il is null) return;
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            if (!TryRead(il, ref at, out var code)) return;
            var operand = OperandSize(code.OperandType, il, at);
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineTok && at + 4 <= il.Length)
            {
                var token = BitConverter.ToInt32(il, at);
                if (Resolve(method.Module, token, typeArguments, methodArguments) is { } called && NeedsCompiling(called, own)) found.Add(called);
            }
            at += operand;
        }
    }

    /// <summary>The declaring type's arguments, then the method's own: the instantiation the runtime compiles the method for.</summary>
    public static RuntimeTypeHandle[] Instantiation(MethodBase method)
    {
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : [];
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
        return [.. typeArguments.Concat(methodArguments).Select(argument => argument.TypeHandle)];
    }

    static bool NeedsCompiling(MethodBase method, IReadOnlySet<Assembly> own)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : [];
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
        if (typeArguments.Length + methodArguments.Length == 0) return false;
        return own.Contains(method.Module.Assembly) || typeArguments.Concat(methodArguments).Any(argument => argument.IsValueType);
    }

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments) as MethodBase;
        }
        catch (Exception)
        {
            // A token reflection cannot resolve (a vararg call site, a missing assembly) is passed over.
            return null;
        }
    }

    static bool TryRead(byte[] il, ref int at, out OpCode code)
    {
        short value = il[at++];
        if (value == 0xFE && at < il.Length) value = (short)(0xFE00 | il[at++]);
        return OpCodesByValue.TryGetValue(value, out code);
    }

    static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : il.Length,
        _ => 4,
    };
}
