/*
 * Runs a timed ad on the full-screen base, which keeps the elapsed time, lays out the card and
 * handles closing. Update advances the clock, writes the remaining seconds into a reused buffer
 * and reports the reward once the length is reached. Draw works from that state, showing the
 * countdown and play picture before the reward and the earned text after it. Closing is a separate
 * callback and reports no reward.
 */
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Ads;

/// <summary>
/// A rewarded video: it plays for its length with a countdown and a progress bar, earns its reward at
/// the end, and can be closed at any time (before the end without the reward).
/// </summary>
internal sealed class RewardView(AdCreative creative, float length, Action clicked, Action rewarded, Action closed) : FullScreenAdView(creative, clicked, closed)
{
    static readonly Color BarBack = Color.FromBytes(0xC5, 0xCC, 0xD3);
    static readonly ReadOnlyMemory<char> Earned = "Reward earned!".AsMemory();

    readonly char[] _countdown = new char[8];
    int _countdownLength;
    bool _isRewarded;

    protected override bool CanClose => true;

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        // Rounding up keeps 1 showing until the end: with length 5 and 4.2 elapsed, the 0.8 left
        // reads as 1.
        var left = (int)MathF.Ceiling(MathF.Max(0f, length - Elapsed));
        left.TryFormat(_countdown, out _countdownLength);
        if (_isRewarded || Elapsed < length) return;
        // Set before the callback, so an Update made from inside it can't report the reward again.
        _isRewarded = true;
        rewarded();
    }

    public override void Draw(AdsPainter painter)
    {
        var card = Card;
        var art = new Rect(card.X + 40f, card.Y + 90f, card.Width - 80f, card.Height - 130f);
        DrawCard(painter, art);
        var bar = new Rect(card.X + 40f, card.Y + 40f, card.Width - 80f, 18f);
        painter.Fill(bar, BarBack);
        // A length of zero or less counts as a full bar, which avoids dividing by zero.
        painter.Fill(bar with { Width = bar.Width * Math.Clamp(length <= 0f ? 1f : Elapsed / length, 0f, 1f) }, Creative.Colour);
        var clock = new Rect(card.XMax - 96f, card.YMax - 96f, 72f, 72f);
        if (_isRewarded)
        {
            painter.Text(Earned, new Rect(card.X, card.YMax - 84f, card.Width, 60f), 40f, AdsPainter.InkColour, TextAlignment.MiddleCenter);
            return;
        }
        painter.Fill(clock, AdsPainter.InkColour);
        painter.Text(_countdown.AsMemory(0, _countdownLength), clock, 40f, Color.White, TextAlignment.MiddleCenter);
        if (painter.Pictures.Get(UiPicture.Play) is { } play) painter.Picture(play, Rect.FromCenter(art.Center, new Vector2(128f, 128f)), Color.White.WithAlpha(0.85f));
    }
}
