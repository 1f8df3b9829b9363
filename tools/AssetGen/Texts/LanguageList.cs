namespace Playroom.AssetGen.Texts;

/// <summary>A language the grown-ups can choose: the name on its button (also its flag's resource name) and its id.</summary>
public readonly record struct Language(string Name, int Id);

/// <summary>
/// The languages shipped with the game, in the order of the language list. English comes first
/// because a device whose language is not in the list starts with the first entry. Ids follow the
/// device's system-language numbering; 42 ("no language") is not a choice and is left out.
/// </summary>
public static class LanguageList
{
    public static IReadOnlyList<Language> All { get; } =
    [
        new("English", 10),
        new("Afrikaans", 0), new("Arabic", 1), new("Basque", 2), new("Belarusian", 3), new("Bulgarian", 4),
        new("Catalan", 5), new("Chinese", 6), new("Czech", 7), new("Danish", 8), new("Dutch", 9),
        new("Estonian", 11), new("Faroese", 12), new("Finnish", 13), new("French", 14), new("German", 15),
        new("Greek", 16), new("Hebrew", 17), new("Hungarian", 18), new("Icelandic", 19), new("Indonesian", 20),
        new("Italian", 21), new("Japanese", 22), new("Korean", 23), new("Latvian", 24), new("Lithuanian", 25),
        new("Norwegian", 26), new("Polish", 27), new("Portuguese", 28), new("Romanian", 29), new("Russian", 30),
        new("SerboCroatian", 31), new("Slovak", 32), new("Slovenian", 33), new("Spanish", 34), new("Swedish", 35),
        new("Thai", 36), new("Turkish", 37), new("Ukrainian", 38), new("Vietnamese", 39),
        new("ChineseSimplified", 40), new("ChineseTraditional", 41),
    ];

    /// <summary>The list resource: {"Data": ["English=10", …]}.</summary>
    public static string ToJson()
    {
        var entries = All.Select(l => $"    \"{l.Name}={l.Id}\"");
        return "{\n  \"Data\": [\n" + string.Join(",\n", entries) + "\n  ]\n}\n";
    }
}
