using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Desktop.Ads;

/// <summary>
/// The game-offer strip: one of the maker's games with its title and stars, and small icons of a
/// few more. A tap on the strip is a click on its game; a tap on a small icon is a click in the game list.
/// </summary>
internal sealed class GameTopView(AdCreative creative, IReadOnlyList<AdCreative> others, Action clicked, Action<AdCreative> listClicked) : AdView
{
    const float Margin = 16f;
    const float Height = 120f;
    const float OtherSize = 56f;

    public AdGravity Gravity { get; set; } = AdGravity.BottomLeft;

    public override bool IsModal => false;

    public override void Layout(Vector2 size)
    {
        var width = 420f + others.Count * (OtherSize + 10f);
        Bounds = AdGravities.Place(Gravity, new Vector2(width, Height), size, Margin);
    }

    public override void Draw(AdsPainter painter)
    {
        var card = Bounds;
        painter.Panel(card, CreativeArt.Paper);
        var icon = new Rect(card.X + 12f, card.Y + 12f, card.Height - 24f, card.Height - 24f);
        CreativeArt.Icon(painter, creative, icon);
        var wordsLeft = icon.XMax + 14f;
        var wordsWidth = 420f - (wordsLeft - card.X) - 12f;
        painter.Text(creative.Title, new Rect(wordsLeft, card.Y + card.Height * 0.5f, wordsWidth, card.Height * 0.4f), 28f, AdsPainter.InkColour, Playroom.Engine.Rendering.TextAlignment.MiddleLeft);
        painter.Stars(new Rect(wordsLeft, card.Y + 16f, 170f, 34f), creative.Stars);
        for (var i = 0; i < others.Count; i++) CreativeArt.Icon(painter, others[i], OtherRect(i));
        painter.AdFrame(card);
    }

    public override int ButtonAt(Vector2 point)
    {
        if (!Bounds.Contains(point)) return NoButton;
        for (var i = 0; i < others.Count; i++)
        {
            if (OtherRect(i).Contains(point)) return i + 1;
        }
        return Body;
    }

    public override void Press(int button)
    {
        if (button == Body) clicked();
        else if (button >= 1 && button <= others.Count) listClicked(others[button - 1]);
    }

    Rect OtherRect(int index) => new(Bounds.X + 420f + index * (OtherSize + 10f), Bounds.Y + (Height - OtherSize) * 0.5f, OtherSize, OtherSize);
}
