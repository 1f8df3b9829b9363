using Playroom.Engine.Geometry;

namespace Playroom.Desktop.Ads;

/// <summary>A full-screen ad whose close button comes after a few seconds; a tap on the card is a click.</summary>
internal sealed class InterstitialView(AdCreative creative, float closeAfter, Action clicked, Action closed) : FullScreenAdView(creative, clicked, closed)
{
    protected override bool CanClose => Elapsed >= closeAfter;

    public override void Draw(AdsPainter painter)
    {
        var card = Card;
        var art = new Rect(card.X + 32f, card.Y + 32f, card.Height - 64f, card.Height - 64f);
        DrawCard(painter, art);
        var words = new Rect(art.XMax + 32f, card.Y + card.Height * 0.35f, card.XMax - art.XMax - 64f, card.Height * 0.4f);
        CreativeArt.Words(painter, Creative, words, 44f);
        var play = new Rect(words.X, card.Y + 40f, 220f, 76f);
        painter.Panel(play, Creative.Colour);
        painter.Text("Play", play, 36f, Playroom.Engine.Rendering.Color.White, Playroom.Engine.Rendering.TextAlignment.MiddleCenter);
    }
}
