using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zumel.Ads.SDK.Qurators;

/// <summary>
/// The curator's JSON contracts, read by key (case-sensitive; other keys skipped). An absent number
/// reads as 0 (the rating's as -1), an absent bool as false, an absent string or array as none.
/// </summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(TQurator_Init))]
[JsonSerializable(typeof(TQurator_Scenario))]
[JsonSerializable(typeof(TQueue))]
[JsonSerializable(typeof(TQurator_Reward))]
[JsonSerializable(typeof(TRate))]
[JsonSerializable(typeof(TBlock))]
public sealed partial class CuratorJson : JsonSerializerContext
{
    /// <summary>Reads <paramref name="json"/>; on failure gives the reason (the empty text and JSON null are failures too).</summary>
    public static bool TryRead<T>(string json, JsonTypeInfo<T> type, [NotNullWhen(true)] out T? value, out string failure) where T : class
    {
        failure = "";
        try
        {
            value = JsonSerializer.Deserialize(json, type);
            if (value is TQurator_Init init) init.Checked();
            if (value is not null) return true;
            failure = "the answer is JSON null";
        }
        catch (JsonException e)
        {
            failure = e.Message;
        }
        catch (NotSupportedException e)
        {
            failure = e.Message;
        }
        value = null;
        return false;
    }
}
