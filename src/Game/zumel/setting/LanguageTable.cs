using Zumel.Ads.SDK.Core;

namespace Zumel.Setting;

/// <summary>
/// Language ids in the device's system-language numbering and the English name of each, which is
/// also the name of its flag picture under "db/iconFlag/". 42 stands for no language.
/// </summary>
public static class LanguageTable
{
    public const int Unknown = DeviceLanguage.Unknown;

    public const string FlagFolder = "db/iconFlag/";

    static readonly string[] FlagPaths = [.. Enumerable.Range(0, Unknown + 1).Select(id => FlagFolder + DeviceLanguage.Name(id))];

    /// <summary>The flag picture's resource path of an id; none for an id outside the table.</summary>
    public static string? FlagPath(int id) => id >= 0 && id < FlagPaths.Length ? FlagPaths[id] : null;
}
