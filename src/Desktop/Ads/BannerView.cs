/*
 * Lays out and paints one banner ad; Layout must run before Draw, which reads the bounds and strip
 * it stores.
 */
using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Desktop.Ads;

/// <summary>A banner at its gravity, with the service's background strip behind it; a tap anywhere on it is a click.</summary>
internal sealed class BannerView(AdCreative creative, BannerBackground background, float height, Action clicked) : AdView
{
    const float Width = 728f;

    Rect _strip;

    public AdGravity Gravity { get; set; } = AdGravity.Bottom;

    public override bool IsModal => false;

    public override void Layout(Vector2 size)
    {
        Bounds = AdGravities.Place(Gravity, new Vector2(Width, height), size, 0f);
        // The strip follows the background's own gravity, not this view's. With y running up, an
        // 80-unit strip at the top of a 720-unit view starts at 640.
        _strip = new Rect(0f, AdGravities.IsTop(background.Gravity) ? size.Y - height : 0f, size.X, height);
    }

    public override void Draw(AdsPainter painter)
    {
        if (background.IsOn) painter.Fill(_strip, background.Colour);
        var card = CreativeArt.Inset(Bounds, 4f);
        painter.Panel(card, CreativeArt.Paper);
        var icon = new Rect(card.X + 8f, card.Y + 6f, card.Height - 12f, card.Height - 12f);
        CreativeArt.Icon(painter, creative, icon);
        // The words start 16 units right of the icon and end 8 short of the card's right edge,
        // hence the 24.
        CreativeArt.Words(painter, creative, new Rect(icon.XMax + 16f, card.Y + 6f, card.XMax - icon.XMax - 24f, card.Height - 12f), card.Height * 0.34f);
        painter.AdFrame(card);
    }

    public override void Press(int button) => clicked();
}
