using System.Globalization;

namespace Playroom.Desktop.Ads;

/// <summary>
/// Reads the boxed arguments the bridge passes. A call with too few arguments or one of the wrong
/// type is a fault of the caller: it throws, and the bridge logs it once (naming class and method) and goes on.
/// </summary>
internal static class NativeArguments
{
    public static void Expect(object?[] arguments, int count, string what)
    {
        if (arguments.Length < count) throw new ArgumentException($"{what} takes {count} argument(s), got {arguments.Length}");
    }

    public static int Int(object?[] arguments, int index) => arguments[index] switch
    {
        int value => value,
        IConvertible value and not string and not bool => value.ToInt32(CultureInfo.InvariantCulture),
        var other => throw Wrong(index, "a whole number", other),
    };

    public static bool Bool(object?[] arguments, int index) => arguments[index] is bool value ? value : throw Wrong(index, "true or false", arguments[index]);

    /// <summary>A text argument; null is read as empty, as a native string may be.</summary>
    public static string Text(object?[] arguments, int index) => arguments[index] switch
    {
        string value => value,
        null => "",
        var other => throw Wrong(index, "a text", other),
    };

    public static T Of<T>(object?[] arguments, int index) where T : class => arguments[index] as T ?? throw Wrong(index, typeof(T).Name, arguments[index]);

    static ArgumentException Wrong(int index, string wanted, object? got) =>
        new($"argument {index + 1} should be {wanted}, not {got?.GetType().Name ?? "null"}");
}
