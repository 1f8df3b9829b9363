using Playroom.Engine.Logging;

namespace Zumel.Ads.SDK;

/// <summary>
/// Scheme and host of each ad-server role ("http://127.0.0.1:5080"), without a trailing slash;
/// an empty role has no server, and its requests fail at once.
/// </summary>
public sealed record AdServerHosts(string Curator, string Session, string Event, string Crash, string Reserve)
{
    public static readonly AdServerHosts None = new("", "", "", "", "");

    /// <summary>Every role on one server.</summary>
    public static AdServerHosts All(string host) => new(host, host, host, host, host);

    public bool IsEmpty => Curator.Length == 0 && Session.Length == 0 && Event.Length == 0 && Crash.Length == 0 && Reserve.Length == 0;

    /// <summary>
    /// The hosts the settings give, each checked once here rather than failing on every request: a
    /// value that is not an http:// or https:// address gets one log line naming its key and what is
    /// used instead (a role falls back to "Server"; a bad "Server" leaves the roles without a host of
    /// their own with no server). The values themselves are not logged. Without a log nothing is said
    /// (a host that only asks which servers the service will use).
    /// </summary>
    public static AdServerHosts Checked(ZumelAdsSettings settings, Log? log)
    {
        var server = Usable(settings.Server);
        if (server is null) log?.Warning("ZumelAds: the setting Server is not an http:// or https:// address; it is not used, so the roles without a host of their own have no server");
        server ??= "";
        string Role(string key, string value)
        {
            if (value.Length == 0) return server;
            if (Usable(value) is { } host) return host;
            log?.Warning($"ZumelAds: the setting {key} is not an http:// or https:// address; " +
                (server.Length > 0 ? $"the Server address {server} is used instead" : "there is no Server address either, so its requests fail at once"));
            return server;
        }
        return new(Role(nameof(settings.CuratorHost), settings.CuratorHost), Role(nameof(settings.SessionHost), settings.SessionHost),
            Role(nameof(settings.EventHost), settings.EventHost), Role(nameof(settings.CrashHost), settings.CrashHost), Role(nameof(settings.ReserveHost), settings.ReserveHost));
    }

    /// <summary>The address without its trailing slash when it is empty or an absolute http(s) address with a host and no query; else null.</summary>
    static string? Usable(string text)
    {
        var trimmed = text.TrimEnd('/');
        if (trimmed.Length == 0) return "";
        var usable = Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0 && uri.Query.Length == 0 && uri.Fragment.Length == 0;
        return usable ? trimmed : null;
    }
}
