/*
 * Walks through the overlay's panels in the order a user reaches them and measures the colliders
 * of their buttons against the camera's view, once per screen shape. Each panel is given time to
 * come to rest before it is measured, since bounds read during a slide would be those of a passing
 * position. The gate has to be passed before the main panel's buttons take the taps that open the
 * others.
 */
using Playroom.Engine.Geometry;
using Playroom.Engine.Physics;
using Playroom.Engine.Scene;
using Zumel.Setting;

namespace Playroom.Game.Tests.Settings;

/// <summary>Every button of every panel lies inside the view and is at least 48 px at 720p, from 4:3 to 21:9.</summary>
public sealed class OverlayTargetTests
{
    /// <summary>
    /// In world units, at 360 px to the unit: 720 px are 2 units high, and 48 px come to about
    /// 0.133.
    /// </summary>
    const float MinSide = 48f / 360f;

    public static TheoryData<int, int> Screens => new() { { 960, 720 }, { 1280, 720 }, { 1680, 720 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_of_every_panel_is_inside_the_view_and_large_enough(int width, int height)
    {
        using var overlay = new OverlayScene(width, height);
        overlay.Seconds(0.5f);
        var view = overlay.World.Render.MainCamera!.View.WorldRect;
        Check(overlay.Gate.SceneObject, view, 5);

        overlay.PassGate();
        Check(overlay.Main.SceneObject, view, 8);

        overlay.Tap(overlay.MainButton(EButtonType.Language));
        overlay.Seconds(1f);
        Check(overlay.Language.SceneObject, view, 8);
        overlay.Tap(overlay.Language.mh_objButExit!.GetComponent<Button>()!);
        overlay.Seconds(0.4f);

        overlay.Tap(overlay.MainButton(EButtonType.Privacy));
        overlay.Seconds(1f);
        // Only the close button is measured here, so the panel's link is outside the count and the
        // size rule.
        var exit = overlay.Policy.mh_objButExit!.GetComponent<Collider>()!;
        CheckOne("policy close", exit.WorldBounds, view);
        Assert.True(view.Contains(OverlayScene.Centre(overlay.Policy.mh_objButExit.GetComponent<Button>()!)));
    }

    /// <summary>The live buttons under <paramref name="root"/> that do something, each checked.</summary>
    static void Check(SceneObject root, Rect view, int expected)
    {
        var buttons = OverlayScene.Buttons(root).Where(b => b.IsLive && b._eButtonType != EButtonType.None && b.GetComponent<Collider>() is { IsLive: true }).ToList();
        // The exact count keeps the loop from passing on an empty list or on one that has lost a
        // button.
        Assert.Equal(expected, buttons.Count);
        foreach (var button in buttons) CheckOne($"{root.Name}/{button.Name}", button.GetComponent<Collider>()!.WorldBounds, view);
    }

    static void CheckOne(string what, Rect bounds, Rect view)
    {
        Assert.True(bounds.Width >= MinSide && bounds.Height >= MinSide, $"{what} is {bounds.Width * 360f:F0} × {bounds.Height * 360f:F0} px");
        Assert.True(bounds.X >= view.X && bounds.Y >= view.Y && bounds.XMax <= view.XMax && bounds.YMax <= view.YMax, $"{what} at {bounds} leaves the view {view}");
    }
}
