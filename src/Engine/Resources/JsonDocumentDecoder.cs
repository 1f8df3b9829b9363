using System.Text.Json;

namespace Playroom.Engine.Resources;

/// <summary>A JSON file as a read-only document; comments and trailing commas are allowed.</summary>
sealed class JsonDocumentDecoder : IAssetDecoder<JsonDocument>
{
    static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public IReadOnlyList<string> Extensions => JsonExtensions.SearchOrder;

    public JsonDocument Decode(string name, byte[] bytes) => JsonDocument.Parse(TextBytes.Utf8(bytes), Options);
}
