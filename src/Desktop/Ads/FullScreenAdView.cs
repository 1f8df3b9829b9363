using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Desktop.Ads;

/// <summary>
/// What full-screen ads share: a dark backdrop over the whole game, the creative's card, and a close
/// button in the top-right corner. The button answers in the whole corner above the card, far more
/// than it shows, so a small hand that aims near it closes the ad instead of clicking it.
/// </summary>
internal abstract class FullScreenAdView(AdCreative creative, Action clicked, Action closed) : AdView
{
    public const int CloseButton = 1;
    const float CloseSize = 72f;
    const float CloseReach = 128f;
    const float CloseClearance = 16f;

    protected AdCreative Creative => creative;

    /// <summary>The whole view.</summary>
    protected Rect Screen { get; private set; }

    protected Rect Card { get; private set; }

    protected Rect Close { get; private set; }

    /// <summary>Where a tap closes the ad: the corner square around the button, kept clear of the card.</summary>
    Rect CloseTarget { get; set; }

    /// <summary>Seconds the ad has been up.</summary>
    protected float Elapsed { get; private set; }

    protected abstract bool CanClose { get; }

    public override bool IsModal => true;

    public override void Layout(Vector2 size)
    {
        Screen = new Rect(0f, 0f, size.X, size.Y);
        Bounds = Screen;
        var card = new Vector2(MathF.Min(880f, size.X - 80f), MathF.Min(500f, size.Y - 160f));
        Card = Rect.FromCenter(new Vector2(size.X * 0.5f, size.Y * 0.5f - 20f), card);
        Close = new Rect(size.X - CloseSize - 24f, size.Y - CloseSize - 24f, CloseSize, CloseSize);
        var bottom = MathF.Max(size.Y - CloseReach, Card.YMax + CloseClearance);
        CloseTarget = new Rect(size.X - CloseReach, bottom, CloseReach, size.Y - bottom);
    }

    public override void Update(float deltaTime) => Elapsed += deltaTime;

    public override int ButtonAt(Vector2 point)
    {
        if (CanClose && CloseTarget.Contains(point)) return CloseButton;
        return Card.Contains(point) ? Body : NoButton;
    }

    public override void Press(int button)
    {
        if (button == CloseButton && CanClose) closed();
        else if (button == Body) clicked();
    }

    public override void Back()
    {
        if (CanClose) closed();
    }

    /// <summary>Backdrop, card, picture, words and frame; the kinds add their own parts on top.</summary>
    protected void DrawCard(AdsPainter painter, in Rect art)
    {
        painter.Fill(Screen, AdsPainter.Backdrop);
        painter.Panel(Card, CreativeArt.Paper);
        var side = MathF.Min(art.Width, art.Height);
        CreativeArt.Icon(painter, creative, Rect.FromCenter(art.Center, new Vector2(side, side)));
        painter.AdFrame(Card);
        if (CanClose) painter.CloseButton(Close);
    }
}
