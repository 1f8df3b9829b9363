namespace Zumel.Ads.SDK.Core;

/// <summary>
/// The device language as the service reports it: an index in the system-language numbering
/// (English 10, 42 none of the list) and the two-letter code of that index.
/// </summary>
public static class DeviceLanguage
{
    public const int Unknown = 42;
    public const int English = 10;

    static readonly string[] Names =
    [
        "Afrikaans", "Arabic", "Basque", "Belarusian", "Bulgarian", "Catalan", "Chinese", "Czech", "Danish", "Dutch",
        "English", "Estonian", "Faroese", "Finnish", "French", "German", "Greek", "Hebrew", "Hungarian", "Icelandic",
        "Indonesian", "Italian", "Japanese", "Korean", "Latvian", "Lithuanian", "Norwegian", "Polish", "Portuguese", "Romanian",
        "Russian", "SerboCroatian", "Slovak", "Slovenian", "Spanish", "Swedish", "Thai", "Turkish", "Ukrainian", "Vietnamese",
        "ChineseSimplified", "ChineseTraditional",
    ];

    static readonly string[] Codes =
    [
        "AF", "AR", "EN", "BE", "BG", "EN", "EN", "CZ", "DK", "NL",
        "EN", "EE", "EN", "FI", "FR", "DE", "GR", "HE", "HU", "EN",
        "ID", "IT", "JP", "KO", "LV", "EN", "NO", "PL", "PT", "RO",
        "RU", "HR", "SK", "SL", "ES", "SV", "TH", "TR", "UA", "VI",
        "ZH", "ZH",
    ];

    /// <summary>The index of the platform's language name ("German" 15); 42 for any other name.</summary>
    public static int Index(string systemLanguage)
    {
        var index = Array.IndexOf(Names, systemLanguage);
        return index < 0 ? Unknown : index;
    }

    /// <summary>The English name of an index ("German" for 15); "Unknown" for 42 and any index outside the list.</summary>
    public static string Name(int index) => index >= 0 && index < Names.Length ? Names[index] : "Unknown";

    /// <summary>The two-letter code of an index; "EN" for indices outside the list.</summary>
    public static string Code(int index) => index >= 0 && index < Codes.Length ? Codes[index] : "EN";
}
