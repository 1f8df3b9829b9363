/*
 * Checks that the close button of full-screen ads and dialogs is large, in the top-right corner
 * and apart from other buttons. Make builds a view and names its close button, and the test finds
 * the button's area by probing ButtonAt over a grid, so it measures what a touch would hit and not
 * what is drawn. AssertClear then probes a band around that area. Coordinates are surface units
 * with y pointing up.
 */
using System.Numerics;
using Playroom.Desktop.Ads;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Tests.Ads;

public sealed class CloseTargetTests
{
    static readonly AdCreative Creative = new("ad", "Star Garden", "Grow stars", Color.White, null, "", 5);

    // Surface units are 720 high: 4:3, 16:9 and 21:9.
    public static TheoryData<string, float> Views => new()
    {
        { "interstitial", 960f }, { "interstitial", 1280f }, { "interstitial", 1680f },
        { "reward", 960f }, { "reward", 1280f }, { "reward", 1680f },
        { "dialog", 960f }, { "dialog", 1280f }, { "dialog", 1680f },
    };

    static (AdView View, int Close) Make(string kind) => kind switch
    {
        "interstitial" => (new InterstitialView(Creative, 0f, () => { }, () => { }), FullScreenAdView.CloseButton),
        "reward" => (new RewardView(Creative, 15f, () => { }, () => { }, () => { }), FullScreenAdView.CloseButton),
        _ => (new DialogView("For grown-ups: 3 × 4 = ?", [new("12", DialogView.Yes), new("7", DialogView.No)], false, _ => { }, hasClose: true), DialogView.CloseButton),
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_close_target_is_at_least_64_units_in_a_corner_clear_of_the_ads_own_buttons(string kind, float width)
    {
        var (view, close) = Make(kind);
        var size = new Vector2(width, 720f);
        view.Layout(size);
        view.Update(1f);

        var hits = new List<Vector2>();
        for (var x = 1f; x < size.X; x += 2f)
        {
            for (var y = 1f; y < size.Y; y += 2f)
            {
                if (view.ButtonAt(new Vector2(x, y)) == close) hits.Add(new Vector2(x, y));
            }
        }
        Assert.NotEmpty(hits);
        // Smallest x and smallest y taken separately, so this is the corner of the bounding box
        // and need not be a hit itself.
        var low = hits.Aggregate(Vector2.Min);
        var high = hits.Aggregate(Vector2.Max);
        // A solid square of at least 64 × 64 (sampled every 2 units) …
        Assert.True(high.X - low.X >= 62f && high.Y - low.Y >= 62f, $"{kind} at {width}: {low} … {high}");
        // The box must be full of hits: a 64-unit side gives 32 samples spread over 62 units, 62 /
        // 2 + 1 = 32, so 32 × 32 = 1024 hits. A rounded or partly covered button gives fewer.
        Assert.Equal((int)((high.X - low.X) / 2f + 1) * (int)((high.Y - low.Y) / 2f + 1), hits.Count);
        // … in the top-right corner of the view or of the dialog's panel …
        var corner = view.IsModal && kind == "dialog" ? new Vector2(view.Bounds.XMax, view.Bounds.YMax) : size;
        Assert.True(corner.X - high.X < 40f && corner.Y - high.Y < 40f, $"{kind} at {width}: ends at {high}, corner {corner}");
        // … with a clear band around it: no other button there, and not the card that would click the ad.
        for (var x = low.X - 12f; x <= high.X + 12f; x += 2f)
        {
            foreach (var y in new[] { low.Y - 12f, high.Y + 12f }) AssertClear(view, new Vector2(x, y), size);
        }
        for (var y = low.Y - 12f; y <= high.Y + 12f; y += 2f)
        {
            foreach (var x in new[] { low.X - 12f, high.X + 12f }) AssertClear(view, new Vector2(x, y), size);
        }
    }

    static void AssertClear(AdView view, Vector2 point, Vector2 size)
    {
        // The target lies near a corner, so part of the band can fall off the view, where no touch
        // lands: with high.Y at 715 the upper line is at 727, above the 720 edge.
        if (point.X < 0f || point.Y < 0f || point.X > size.X || point.Y > size.Y) return;
        Assert.True(view.ButtonAt(point) == AdView.NoButton, $"{view.GetType().Name}: button {view.ButtonAt(point)} right beside the close target, at {point}");
    }
}
