using System.Text.Json;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Ads;

/// <summary>
/// One of the maker's games as an ad shows it, read from the rule data the ads service hands over:
/// a cross-promotion block {"Y","C","S","I","V","T","D"} or a game-top rule {"C","I","T","R"}.
/// </summary>
internal sealed record HouseGame(string AdId, string Title, string Description, Color Colour, string PictureName, string ClickPath, int Stars)
{
    /// <summary>The card the exchange and the maker's advertising show before any game is known.</summary>
    public static readonly HouseGame MoreGames = new("more-games", "More games", "", Color.FromBytes(0x5B, 0x6B, 0x7A), "", "", 0);

    static readonly Color DefaultColour = Color.FromBytes(0x3F, 0xA9, 0xF5);

    /// <summary>The resource path of the game's picture ("Ads/house/bubblebath-icon"), or "" without one.</summary>
    public string PicturePath => PictureName.Length == 0 ? "" : "Ads/house/" + PictureName;

    public static HouseGame? FromCrossBlock(string json, out string? problem)
    {
        var block = Parse(json, AdsJson.Default.CrossBlockData, out problem);
        return block is null ? null : Make(block.T, block.D, block.S, block.I, block.C, 0, out problem);
    }

    public static HouseGame? FromGameTopRule(string json, out string? problem)
    {
        var rule = Parse(json, AdsJson.Default.GameTopRuleData, out problem);
        return rule is null ? null : Make(rule.T, "", null, rule.I, rule.C, Math.Clamp(rule.R, 0, 5), out problem);
    }

    static T? Parse<T>(string json, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> type, out string? problem) where T : class
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            problem = "no rule data";
            return null;
        }
        try
        {
            var value = JsonSerializer.Deserialize(json, type);
            if (value is null) problem = "the rule data is null";
            return value;
        }
        catch (JsonException e)
        {
            problem = $"the rule data is not readable JSON ({e.Message})";
            return null;
        }
    }

    static HouseGame? Make(string? title, string? description, string? colour, string? picture, string? click, int stars, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(title) && string.IsNullOrWhiteSpace(click))
        {
            problem = "the rule data names no game (no title, no click path)";
            return null;
        }
        var pictureName = Stem(picture ?? "");
        var clickPath = click ?? "";
        return new HouseGame(AdIdOf(clickPath, pictureName, title ?? ""), title ?? "", description ?? "", ColorHex.Parse(colour, DefaultColour), pictureName, clickPath, stars);
    }

    /// <summary>The picture's file name without folder or ".png": the rule names a file on the image domain.</summary>
    static string Stem(string picture)
    {
        var name = picture[(picture.LastIndexOf('/') + 1)..];
        return name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name[..^4] : name;
    }

    /// <summary>The creative's id for the service's events: the click path's last part ("/go/bubblebath" → "bubblebath"), which is unique per game.</summary>
    static string AdIdOf(string clickPath, string pictureName, string title)
    {
        var last = clickPath.TrimEnd('/');
        last = last[(last.LastIndexOf('/') + 1)..];
        if (last.Length > 0) return last;
        return pictureName.Length > 0 ? pictureName : title;
    }
}

internal sealed record CrossBlockData(string? Y, string? C, string? S, string? I, string? V, string? T, string? D);

internal sealed record GameTopRuleData(string? C, string? I, string? T, int R);
