namespace Playroom.Engine.Resources;

/// <summary>
/// Turns the bytes of one file into an asset of type <typeparamref name="T"/>. Decoders run on
/// worker threads for asynchronous loads, so they keep no state between calls.
/// </summary>
public interface IAssetDecoder<T> where T : class
{
    /// <summary>File extensions with their dot, in the order a path without extension tries them.</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>The asset, or an exception (any kind) whose message says what is wrong with the bytes.</summary>
    T Decode(string name, byte[] bytes);
}
