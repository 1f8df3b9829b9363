namespace Zumel.Ads.SDK.Net;

/// <summary>
/// How one exchange with the ad server ended: a success with its body, or a failure with a short
/// reason for the log (never the address's query, which carries the token). A failure with no
/// reason is one that was not even tried (no host for the role).
/// </summary>
public readonly record struct AdServerAnswer(bool IsSuccess, string Body, string Fault)
{
    public static AdServerAnswer Success(string body) => new(true, body, "");

    public static AdServerAnswer Failure(string fault) => new(false, "", fault);
}
