using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Playroom.Engine.Resources;

/// <summary>
/// A JSON file read into a typed record through its <see cref="JsonTypeInfo{T}"/>, so callers can
/// use source-generated contracts; the type info's options decide how lenient the reading is.
/// </summary>
sealed class JsonRecordDecoder<T>(JsonTypeInfo<T> typeInfo) : IAssetDecoder<T> where T : class
{
    public IReadOnlyList<string> Extensions => JsonExtensions.SearchOrder;

    public T Decode(string name, byte[] bytes) =>
        JsonSerializer.Deserialize(TextBytes.Utf8(bytes).Span, typeInfo) ?? throw new InvalidDataException("the JSON is null");
}
