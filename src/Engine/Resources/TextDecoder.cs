namespace Playroom.Engine.Resources;

/// <summary>Any file as a <see cref="TextResource"/>; the text kinds come first, raw bytes last.</summary>
sealed class TextDecoder : IAssetDecoder<TextResource>
{
    public IReadOnlyList<string> Extensions { get; } = [".txt", ".json", ".csv", ".xml", ".bytes"];

    public TextResource Decode(string name, byte[] bytes) => new(name, bytes);
}
