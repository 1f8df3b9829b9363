namespace Playroom.Desktop.Ads;

/// <summary>
/// How the desktop's ads plugin behaves, read from ZumelAdsPlugin.json beside the program (settable
/// properties, because the JSON reader would give init-only ones their type's default when a key is left out). Outside
/// networks are simulated: each fills a load with its chance for the price level, after its latency.
/// </summary>
internal sealed record AdsPluginConfig
{
    public const string FileName = "ZumelAdsPlugin.json";

    /// <summary>Seed of every simulated chance, so a headless run does the same each time.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Chance that any load fails as a network error (code 2) before a network is asked.</summary>
    public float NetworkErrorRate { get; set; } = 0.02f;

    /// <summary>How long the maker's own ads take to load.</summary>
    public float HouseLatencySeconds { get; set; } = 0.4f;

    /// <summary>Chance that the maker's own networks fill a load (else "no fill", code 3, which the service reports).</summary>
    public float HouseFill { get; set; } = 1f;

    /// <summary>Banner height in units of the 720-unit-high view (the plugin draws in such units).</summary>
    public float BannerHeight { get; set; } = 80f;

    public float InterstitialCloseAfterSeconds { get; set; } = 3f;

    public float RewardSeconds { get; set; } = 15f;

    /// <summary>Frames between the client id being asked for and the answer, as a device's id lookup takes a moment.</summary>
    public int ClientIdDelayFrames { get; set; } = 3;

    /// <summary>What the install-referrer question answers; empty when the app was not installed through a link.</summary>
    public string InstallReferrer { get; set; } = "";

    /// <summary>The outside networks (3 … 8) by name ("ADMOB"); a network left out gets <see cref="NetworkSupply.Default"/>.</summary>
    public IReadOnlyDictionary<string, NetworkSupply> Networks { get; set; } = new Dictionary<string, NetworkSupply>();

    public AudienceRates Audience { get; set; } = new();

    public NetworkSupply Supply(AdNetwork network) => Networks.TryGetValue(AdNetworks.Name(network), out var supply) ? supply : NetworkSupply.Default;
}

/// <summary>One simulated outside network: its name and colour on the ad, and per price level (low, medium, high) its fill chance and latency.</summary>
internal sealed record NetworkSupply
{
    /// <summary>A fresh one each time: the values are settable.</summary>
    public static NetworkSupply Default => new();

    public string Title { get; set; } = "Sample network";

    public string Colour { get; set; } = "#5B6B7AFF";

    public float[] Fill { get; set; } = [0.9f, 0.75f, 0.5f];

    public float[] LatencySeconds { get; set; } = [0.5f, 1f, 1.5f];

    /// <summary>A price level outside 0 … 2 is read as the nearest one.</summary>
    public float FillAt(int price) => Fill[Math.Clamp(price, 0, Fill.Length - 1)];

    public float LatencyAt(int price) => LatencySeconds[Math.Clamp(price, 0, LatencySeconds.Length - 1)];
}

/// <summary>How the simulated audience of a soak run (--ads-audience) treats the ads.</summary>
internal sealed record AudienceRates
{
    /// <summary>Taps per minute on a banner or strip that is up.</summary>
    public float ClicksPerMinute { get; set; } = 1f;

    public float CloseInterstitialAfterSeconds { get; set; } = 4f;

    /// <summary>Chance that a rewarded video is watched to its end; otherwise it is closed part-way.</summary>
    public float WatchRewardToEndRate { get; set; } = 0.8f;

    /// <summary>How often the audience presses a "watch to unlock" button.</summary>
    public float AskRewardEverySeconds { get; set; } = 60f;

    /// <summary>How long the audience looks at a dialog before answering it.</summary>
    public float AnswerDialogAfterSeconds { get; set; } = 2f;

    /// <summary>Chance that the grown-ups' question before an ad's address is answered right, which opens the address.</summary>
    public float GrownUpsQuestionRightRate { get; set; } = 0.8f;

    /// <summary>Chance that the question is closed instead; the rest of the time a wrong answer is tapped.</summary>
    public float GrownUpsQuestionCloseRate { get; set; } = 0.1f;
}
