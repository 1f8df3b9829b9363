namespace Playroom.Engine.Resources;

/// <summary>A text or binary file from the resources: its raw bytes, and its text when read as text.</summary>
public sealed class TextResource(string name, byte[] bytes)
{
    string? _text;

    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as text (UTF-8 or UTF-16 by byte-order mark), decoded the first time it is asked for.</summary>
    public string Text => _text ??= TextBytes.Decode(Bytes);
}
