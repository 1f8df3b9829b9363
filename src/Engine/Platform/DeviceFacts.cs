using System.Globalization;

namespace Playroom.Engine.Platform;

/// <summary>Device facts a desktop host reports through its platform, read from the running system.</summary>
public static class DeviceFacts
{
    const string ModelFile = "/sys/devices/virtual/dmi/id/product_name";
    const int MaxModelLength = 128;
    const string UnknownModel = "Unknown";

    /// <summary>
    /// The user's language as an English name ("German"). The culture says it when globalization
    /// data is present; with invariant globalization the POSIX locale variables are asked instead.
    /// </summary>
    public static string SystemLanguage() => SystemLanguage(CultureInfo.CurrentUICulture.Name, Environment.GetEnvironmentVariable);

    internal static string SystemLanguage(string cultureName, Func<string, string?> environment)
    {
        if (cultureName.Length > 0) return LanguageNames.FromCulture(cultureName);
        // LANGUAGE is a ':'-separated preference list; the others hold one locale, in this order of precedence.
        var locale = environment("LANGUAGE")?.Split(':')[0];
        foreach (var variable in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (!string.IsNullOrEmpty(locale)) break;
            locale = environment(variable);
        }
        return LanguageNames.FromCulture(locale);
    }

    public static string DeviceName()
    {
        try
        {
            return Environment.MachineName;
        }
        catch (InvalidOperationException)
        {
            return "unknown";
        }
    }

    /// <summary>The machine's product name from the firmware tables where the system shows them, else "Unknown".</summary>
    public static string DeviceModel() => DeviceModel(ModelFile);

    internal static string DeviceModel(string modelFile)
    {
        try
        {
            var text = File.Exists(modelFile) ? File.ReadAllText(modelFile) : "";
            var model = string.Concat(text.Where(c => !char.IsControl(c))).Trim();
            if (model.Length > MaxModelLength) model = model[..MaxModelLength];
            return model.Length == 0 ? UnknownModel : model;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return UnknownModel;
        }
    }
}
