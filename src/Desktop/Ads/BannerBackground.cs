using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Ads;

/// <summary>The full-width strip of colour behind a banner, as the service sets it.</summary>
internal sealed class BannerBackground
{
    public bool IsOn { get; set; }

    public Color Colour { get; set; } = Color.White;

    /// <summary>Which edge the strip runs along, as the banner's gravity says.</summary>
    public AdGravity Gravity { get; set; } = AdGravity.Bottom;
}
