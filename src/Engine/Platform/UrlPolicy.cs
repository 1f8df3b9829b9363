using System.Text;
using Playroom.Engine.Logging;

namespace Playroom.Engine.Platform;

/// <summary>
/// Which addresses the game may hand to the system: web pages (http, https), store pages (market)
/// and mail (mailto), well formed, without control characters or white space. Everything else
/// (file:, javascript:, intent:, custom schemes, relative paths) is refused, because the opener
/// would otherwise start whatever program the system links to it. Every platform's OpenUrl asks here.
/// </summary>
public static class UrlPolicy
{
    public const int MaxLength = 4096;

    /// <summary>The address to open, unchanged, or null and <paramref name="problem"/>.</summary>
    public static string? Check(string? url, out string? problem)
    {
        problem = Problem(url);
        return problem is null ? url : null;
    }

    /// <summary>The address to open, or null after one log line that says why it was refused.</summary>
    public static string? Accept(string? url, Log? log)
    {
        var address = Check(url, out var problem);
        if (address is null) log?.Warning($"URL refused ({problem}): '{Printable(url)}'");
        return address;
    }

    static string? Problem(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "empty";
        if (url.Length > MaxLength) return $"longer than {MaxLength} characters";
        foreach (var c in url)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return "control character or white space";
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "not an absolute address";
        return uri.Scheme switch
        {
            "http" or "https" or "market" => uri.Host.Length == 0 ? "no host" : null,
            "mailto" => url.Length == "mailto:".Length ? "no recipient" : null,
            _ => $"scheme '{uri.Scheme}' not allowed",
        };
    }

    /// <summary>The refused text as it may go into a one-line log: control characters escaped, length capped.</summary>
    static string Printable(string? url)
    {
        if (url is null) return "";
        var text = new StringBuilder();
        foreach (var c in url.Length > 200 ? url[..200] : url)
        {
            if (char.IsControl(c)) text.Append($"\\u{(int)c:x4}");
            else text.Append(c);
        }
        return url.Length > 200 ? text.Append('…').ToString() : text.ToString();
    }
}
