namespace Zumel.Setting;

/// <summary>
/// Language ids in the device's system-language numbering and the English name of each, which is
/// also the name of its flag picture under "db/iconFlag/". 42 stands for no language.
/// </summary>
public static class LanguageTable
{
    public const int Unknown = 42;

    public const string FlagFolder = "db/iconFlag/";

    static readonly string[] Names =
    [
        "Afrikaans", "Arabic", "Basque", "Belarusian", "Bulgarian", "Catalan", "Chinese", "Czech", "Danish", "Dutch",
        "English", "Estonian", "Faroese", "Finnish", "French", "German", "Greek", "Hebrew", "Hungarian", "Icelandic",
        "Indonesian", "Italian", "Japanese", "Korean", "Latvian", "Lithuanian", "Norwegian", "Polish", "Portuguese", "Romanian",
        "Russian", "SerboCroatian", "Slovak", "Slovenian", "Spanish", "Swedish", "Thai", "Turkish", "Ukrainian", "Vietnamese",
        "ChineseSimplified", "ChineseTraditional", "Unknown",
    ];

    static readonly string[] FlagPaths = [.. Names.Select(name => FlagFolder + name)];

    /// <summary>The flag picture's resource path of an id; none for an id outside the table.</summary>
    public static string? FlagPath(int id) => id >= 0 && id < FlagPaths.Length ? FlagPaths[id] : null;
}
