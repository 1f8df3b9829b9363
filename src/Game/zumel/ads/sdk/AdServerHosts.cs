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
}
