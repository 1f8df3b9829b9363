using System.Text.Json;
using Playroom.Engine.Resources;
using Playroom.Engine.Scene;

namespace Zumel.Setting;

public sealed partial class ViewLanguage
{
    public const string LanguageListPath = "db/dbLanguage";

    /// <summary>
    /// The language list shipped with the app, in its order; none when the resource is missing or
    /// empty, and none (with one error line) when it cannot be read: a partly read list is not used.
    /// </summary>
    public static List<dbLanguageData>? GetdbLanguageData(World world)
    {
        var text = world.Resources.Load<TextResource>(LanguageListPath)?.Text;
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            var list = JsonSerializer.Deserialize(text, TdbLangiageJson.Default.TdbLangiage)
                ?? throw new FormatException("the list is null");
            return list.Apply(world);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            world.Log.Error($"Language list '{LanguageListPath}' unreadable: {e.Message}");
            return null;
        }
    }
}
