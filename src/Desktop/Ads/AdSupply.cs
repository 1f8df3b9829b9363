using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Ads;

/// <summary>
/// How one load turns out: after <see cref="Delay"/> seconds, the creative, or the error code and message.
/// A creative with a picture to read (<see cref="PicturePath"/>) is made without it and gets it once it is read.
/// </summary>
internal readonly record struct LoadOutcome(float Delay, AdCreative? Creative, int ErrorCode, string Message, string PicturePath = "")
{
    public const int InvalidRequest = 1;
    public const int NetworkError = 2;
    public const int NoFill = 3;
}

/// <summary>
/// Decides what a load brings, with the plugin's seeded generator so a run does the same every time. The
/// maker's cross promotion and game offers show the game their rule data names; the exchange and the
/// maker's advertising show the games learned from earlier rule data in turn, each filling with the
/// house chance; outside networks fill with their configured chance for the price level. Any load may
/// fail as a network error.
/// </summary>
internal sealed class AdSupply(AdsPluginConfig config, Random random, HouseCatalogue catalogue, PictureBook pictures, Log log)
{
    /// <summary>The click domain the service named, which house ads' click paths hang from.</summary>
    public string ClickDomain { get; set; } = "";

    public LoadOutcome Decide(AdNetwork network, string data, int ruleOrPrice)
    {
        if (!AdNetworks.IsHouse(network)) return Outside(network, ruleOrPrice);
        var delay = config.HouseLatencySeconds;
        if (NetworkFails()) return new LoadOutcome(delay, null, LoadOutcome.NetworkError, "network error");
        if (random.NextSingle() >= config.HouseFill) return new LoadOutcome(delay, null, LoadOutcome.NoFill, "no fill");
        HouseGame? game;
        string? problem = null;
        switch (network)
        {
            case AdNetwork.CrossPromotion:
                game = HouseGame.FromCrossBlock(data, out problem);
                break;
            case AdNetwork.GameOffers:
                game = HouseGame.FromGameTopRule(data, out problem);
                break;
            default:
                game = catalogue.Next();
                break;
        }
        if (game is null)
        {
            log.Warning($"Ads plugin: a {AdNetworks.Name(network)} load was refused: {problem}");
            return new LoadOutcome(delay, null, LoadOutcome.InvalidRequest, "invalid request: " + problem);
        }
        if (!ReferenceEquals(game, HouseGame.MoreGames)) catalogue.Learn(game);
        // Starts reading the picture now, so it is there by the end of the latency.
        pictures.StartReading(game.PicturePath);
        return new LoadOutcome(delay, Creative(game, null), 0, "", game.PicturePath);
    }

    /// <summary>Knows <paramref name="game"/> from now on, and starts reading its picture for the ads that list it beside another.</summary>
    public void Learn(HouseGame game)
    {
        catalogue.Learn(game);
        pictures.StartReading(game.PicturePath);
    }

    /// <summary>The game as an ad beside another, with its picture if that is read already (else its stand-in).</summary>
    public AdCreative Creative(HouseGame game) => Creative(game, pictures.GetIfReady(game.PicturePath));

    /// <summary>True once the load's picture is read (or known missing): the load is not done before.</summary>
    public bool IsReady(in LoadOutcome outcome) => pictures.IsReady(outcome.PicturePath);

    /// <summary>The load's creative with its picture; call once <see cref="IsReady"/>.</summary>
    public AdCreative? Finished(in LoadOutcome outcome) =>
        outcome is { Creative: { } creative, PicturePath.Length: > 0 } ? creative with { Picture = pictures.Get(outcome.PicturePath) } : outcome.Creative;

    AdCreative Creative(HouseGame game, Sprite? picture) =>
        new(game.AdId, game.Title, game.Description, game.Colour, picture, ClickAddress(game.ClickPath), game.Stars);

    /// <summary>The click domain and the game's path; "" when the service has named no domain yet (the tap then leads nowhere).</summary>
    public string ClickAddress(string clickPath) => ClickDomain.Length == 0 ? "" : ClickDomain.TrimEnd('/') + (clickPath.StartsWith('/') ? clickPath : "/" + clickPath);

    LoadOutcome Outside(AdNetwork network, int price)
    {
        var supply = config.Supply(network);
        var delay = supply.LatencyAt(price);
        if (random.NextSingle() >= supply.FillAt(price)) return new LoadOutcome(delay, null, LoadOutcome.NoFill, "no fill");
        if (NetworkFails()) return new LoadOutcome(delay, null, LoadOutcome.NetworkError, "network error");
        var creative = new AdCreative("", supply.Title + " sample ad", $"A simulated ad at price level {Math.Clamp(price, 0, 2)}",
            ColorHex.Parse(supply.Colour, AdsPainter.FrameColour), null, "", 0);
        return new LoadOutcome(delay, creative, 0, "");
    }

    bool NetworkFails() => config.NetworkErrorRate > 0f && random.NextSingle() < config.NetworkErrorRate;
}
