namespace Playroom.AssetGen.Texts;

/// <summary>
/// A language the grown-ups can choose: its English name in the system-language numbering (also its
/// flag's resource name), its id, and the name its button shows, written in the language itself.
/// </summary>
public readonly record struct Language(string Name, int Id, string Label);

/// <summary>
/// The languages shipped with the game, in the order of the language list. English comes first
/// because a device whose language is not in the list starts with the first entry. Seven, in
/// scripts the game's font draws; the language view shows them in two columns of four rows.
/// </summary>
public static class LanguageList
{
    public static IReadOnlyList<Language> All { get; } =
    [
        new("English", 10, "English"),
        new("German", 15, "Deutsch"),
        new("French", 14, "Français"),
        new("Spanish", 34, "Español"),
        new("Italian", 21, "Italiano"),
        new("Portuguese", 28, "Português"),
        new("Russian", 30, "Русский"),
    ];

    /// <summary>The list resource: {"Data": ["English=10", "Deutsch=15", …]}, each button's name and its id.</summary>
    public static string ToJson()
    {
        var entries = All.Select(l => $"    \"{l.Label}={l.Id}\"");
        return "{\n  \"Data\": [\n" + string.Join(",\n", entries) + "\n  ]\n}\n";
    }
}
