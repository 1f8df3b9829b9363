namespace Playroom.Engine.Platform;

/// <summary>
/// The English name of a language from a culture or locale name ("de-DE", "pt_BR.UTF-8", "zh-Hant"),
/// in the spelling the game's language list uses; "Unknown" for anything else.
/// </summary>
public static class LanguageNames
{
    public const string Unknown = "Unknown";

    public static string FromCulture(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName)) return Unknown;
        // Locale names carry an encoding and a modifier ("de_DE.UTF-8@euro") that say nothing of the language.
        var cut = cultureName.IndexOfAny(['.', '@']);
        var parts = (cut < 0 ? cultureName : cultureName[..cut]).Replace('_', '-').ToLowerInvariant().Split('-');
        return parts[0] == "zh" ? Chinese(parts) : Name(parts[0]);
    }

    static string Chinese(string[] parts)
    {
        foreach (var part in parts.AsSpan(1))
        {
            if (part is "hans" or "cn" or "sg") return "ChineseSimplified";
            if (part is "hant" or "tw" or "hk" or "mo") return "ChineseTraditional";
        }
        return "Chinese";
    }

    static string Name(string language) => language switch
    {
        "af" => "Afrikaans",
        "ar" => "Arabic",
        "eu" => "Basque",
        "be" => "Belarusian",
        "bg" => "Bulgarian",
        "ca" => "Catalan",
        "cs" => "Czech",
        "da" => "Danish",
        "nl" => "Dutch",
        "en" => "English",
        "et" => "Estonian",
        "fo" => "Faroese",
        "fi" => "Finnish",
        "fr" => "French",
        "de" => "German",
        "el" => "Greek",
        "he" or "iw" => "Hebrew",
        "hu" => "Hungarian",
        "is" => "Icelandic",
        "id" or "in" => "Indonesian",
        "it" => "Italian",
        "ja" => "Japanese",
        "ko" => "Korean",
        "lv" => "Latvian",
        "lt" => "Lithuanian",
        "no" or "nb" or "nn" => "Norwegian",
        "pl" => "Polish",
        "pt" => "Portuguese",
        "ro" => "Romanian",
        "ru" => "Russian",
        "sh" or "sr" or "hr" or "bs" => "SerboCroatian",
        "sk" => "Slovak",
        "sl" => "Slovenian",
        "es" => "Spanish",
        "sv" => "Swedish",
        "th" => "Thai",
        "tr" => "Turkish",
        "uk" => "Ukrainian",
        "vi" => "Vietnamese",
        _ => Unknown,
    };
}
