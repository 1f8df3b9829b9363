namespace Playroom.Engine.Bridge;

/// <summary>
/// The native side of one object made through the bridge: it answers calls by method name with
/// boxed arguments, the way a platform plugin's object is reached from the game.
/// </summary>
public interface INativeObject
{
    /// <summary>Runs <paramref name="method"/>; the answer is boxed, or null for methods without one.</summary>
    object? Call(string method, object?[] arguments);
}

/// <summary>Makes the native object of one class from the constructor's boxed arguments.</summary>
public delegate INativeObject NativeConstructor(object?[] arguments);
