namespace Zumel.Ads.SDK.Net;

/// <summary>
/// How one exchange with the ad server ended: a success with its body, or a failure with a short
/// reason for the log (never the address's query, which carries the token) and, when the server
/// answered, its HTTP status. A failure with no reason is one that was not even tried (no host for the role).
/// </summary>
public readonly record struct AdServerAnswer(bool IsSuccess, string Body, string Fault, int Status = 0)
{
    /// <summary>A refusal that sending the same request again cannot change: any 4xx but 408 (time-out) and 429 (too many requests).</summary>
    public bool IsFinal => !IsSuccess && Status is >= 400 and < 500 and not 408 and not 429;

    public static AdServerAnswer Success(string body) => new(true, body, "");

    public static AdServerAnswer Failure(string fault) => new(false, "", fault);

    public static AdServerAnswer Refused(int status) => new(false, "", $"HTTP {status}", status);
}
