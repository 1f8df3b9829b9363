using System.Globalization;
using System.Text.Json.Serialization;
using Playroom.Engine.Scene;

namespace Zumel.Setting;

/// <summary>The language list resource: {"Data": ["English=10", …]}, each entry the name on its button, "=", its id.</summary>
public sealed class TdbLangiage
{
    [JsonRequired]
    public string[] Data { get; set; } = [];

    /// <summary>The entries in list order; throws <see cref="FormatException"/> for an entry that is not name=id.</summary>
    public List<dbLanguageData> Apply(World world)
    {
        var list = new List<dbLanguageData>(Data.Length);
        foreach (var entry in Data)
        {
            var parts = (entry ?? throw new FormatException("a language entry is null")).Split('=');
            if (parts.Length < 2) throw new FormatException($"the language entry '{entry}' has no '='");
            if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                throw new FormatException($"the id of the language entry '{entry}' is not a number");
            }
            list.Add(new dbLanguageData(world, id, parts[0]));
        }
        return list;
    }
}

[JsonSerializable(typeof(TdbLangiage))]
internal sealed partial class TdbLangiageJson : JsonSerializerContext;
