using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Ads;

/// <summary>
/// What one loaded ad shows and where a tap on it leads: made once per load, drawn every frame as it is.
/// <paramref name="ClickAddress"/> is "" for ads that lead nowhere (the simulated outside networks).
/// </summary>
internal sealed record AdCreative(string AdId, string Title, string Description, Color Colour, Sprite? Picture, string ClickAddress, int Stars)
{
    /// <summary>The house game's first letter, drawn large where its picture is missing.</summary>
    public string Initial { get; } = Title.Length == 0 ? "?" : Title[..1].ToUpperInvariant();
}
