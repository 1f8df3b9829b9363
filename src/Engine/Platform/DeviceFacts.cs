using System.Globalization;

namespace Playroom.Engine.Platform;

/// <summary>Device facts a desktop host reports through its platform, read from the running system (the make and model are the host's own: only it knows which names are safe to send).</summary>
public static class DeviceFacts
{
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
}
