/*
 * Covers ads from the moment they are shown: what the game hears, how each kind leaves the screen,
 * and who gets the touches meanwhile. Tests load a unit through PluginWorld, call Show, step or
 * tap, and compare the unit's events with the surface, where banners and strips are views and
 * full-screen ads are the top modal. Input is checked from the game's side through World.Input,
 * which must lack whatever an ad has taken. A full-screen ad is spent by one showing, while a
 * banner can be hidden and shown again until it is destroyed.
 */
using System.Numerics;
using Playroom.Desktop.Ads;
using Playroom.Engine.Input;

namespace Playroom.Desktop.Tests.Ads;

/// <summary>
/// Touches and back presses are queued on the platform side and reach the game's input with the
/// next Step, so tests step before reading them.
/// </summary>
public sealed class AdShowTests
{
    /// <summary>How a full-screen ad is left, and what the game hears from showing it on.</summary>
    public static TheoryData<AdKind, float, string[]> FullScreenEndings => new()
    {
        { AdKind.Reward, 16f, ["OnShowing", "OnRewarded", "OnClosed", "OnDestroy"] },
        { AdKind.Reward, 5f, ["OnShowing", "OnClosed", "OnDestroy"] },
        { AdKind.Interstitial, 4f, ["OnShowing", "OnClosed", "OnDestroy"] },
    };

    /// <summary>
    /// The two reward rows differ only in time watched: 16 seconds earn the reward, 5 do not, yet
    /// both close and destroy in the same order.
    /// </summary>
    [Theory]
    [MemberData(nameof(FullScreenEndings))]
    public void A_full_screen_ad_tells_the_game_each_step_in_order(AdKind kind, float watched, string[] heard)
    {
        using var ads = new PluginWorld();
        var (unit, events) = ads.Loaded(kind, AdNetwork.Admob);
        unit.Call("Show", 5);
        ads.StepSeconds(watched);
        // Kept before the tap, which empties the modal place; the tap needs the view to find its
        // close button.
        var view = ads.Plugin.Surface.TopModal!;
        ads.Tap(ads.ScreenPointOf(view, FullScreenAdView.CloseButton));
        Assert.Equal(heard, events.Events);
        Assert.Null(ads.Plugin.Surface.TopModal);
    }

    /// <summary>
    /// Tries both ways out, a tap and the back button, before the wait is over; neither may close
    /// the ad or reach the game as an event.
    /// </summary>
    [Fact]
    public void The_interstitials_close_button_comes_after_a_few_seconds()
    {
        using var ads = new PluginWorld();
        var (unit, events) = ads.Loaded(AdKind.Interstitial, AdNetwork.CrossPromotion, PluginWorld.BubbleBath, 201);
        unit.Call("Show", 5);
        ads.Step();
        // A fixed screen point in the upper right corner, because early on there may be no close
        // button to ask the view for.
        var closeAt = new Vector2(1220f, 660f);
        ads.Tap(closeAt);
        ads.PressBack();
        ads.Step();
        Assert.Equal(["OnShowing"], events.Events);
        // Three more seconds are enough for the button to work, and the events then continue from
        // the single OnShowing.
        ads.StepSeconds(3f);
        ads.Tap(ads.ScreenPointOf(ads.Plugin.Surface.TopModal!, FullScreenAdView.CloseButton));
        Assert.Equal(["OnShowing", "OnClosed", "OnDestroy"], events.Events);
    }

    /// <summary>
    /// Closing ends the ad's life: the second Show must neither open anything nor tell the game
    /// that something is showing.
    /// </summary>
    [Fact]
    public void A_full_screen_ad_is_used_once_and_must_be_loaded_again()
    {
        using var ads = new PluginWorld();
        var (unit, events) = ads.Loaded(AdKind.Reward, AdNetwork.Admob);
        unit.Call("Show", 0);
        ads.Step();
        // A reward ad accepts the back button after a single frame, unlike the interstitial above,
        // and leaving this early brings no OnRewarded.
        ads.PressBack();
        ads.Step();
        unit.Call("Show", 0);
        ads.Step();
        Assert.Equal(["OnShowing", "OnClosed", "OnDestroy"], events.Events);
        Assert.Null(ads.Plugin.Surface.TopModal);
        Assert.Single(ads.World.Log.Entries, e => e.Text.Contains("asked to show with no ad loaded"));
    }

    /// <summary>
    /// The surface is read directly after each call with no frame stepped, so showing and hiding
    /// must take effect at once.
    /// </summary>
    [Fact]
    public void Hide_and_destroy_take_a_banner_off_and_only_a_loaded_one_shows_again()
    {
        using var ads = new PluginWorld();
        var (unit, events) = ads.Loaded(AdKind.Banner, AdNetwork.Admob);
        var surface = ads.Plugin.Surface;
        unit.Call("Show", 1);
        Assert.Single(surface.Views);
        unit.Call("Hide");
        Assert.Empty(surface.Views);
        unit.Call("Show", 1);
        Assert.Single(surface.Views);
        // Hide keeps the loaded ad and Destroy gives it up, so the same Show call that worked
        // after Hide does nothing here.
        unit.Call("Destroy");
        unit.Call("Show", 1);
        Assert.Empty(surface.Views);
        // Neither Hide nor Destroy is heard by the game for a banner, and the refused third Show
        // adds no event either.
        Assert.Equal(["OnShowing", "OnShowing"], events.Events);
    }

    /// <summary>Screen size, the banner's gravity, and the height the service hears (pixels).</summary>
    public static TheoryData<int, int, AdGravity, float> BannerHeights => new()
    {
        { 1280, 720, AdGravity.Bottom, 80f },
        { 1920, 1080, AdGravity.TopRight, 120f },
        { 720, 1280, AdGravity.Top, 142.2222f },
    };

    /// <summary>
    /// The height grows with the screen's height, from 80 pixels at 720: 1080 / 720 × 80 gives 120,
    /// and 1280 / 720 × 80 gives 142.22 in the upright window.
    /// </summary>
    [Theory]
    [MemberData(nameof(BannerHeights))]
    public void The_banner_height_is_in_pixels_and_0_without_a_banner(int width, int height, AdGravity gravity, float pixels)
    {
        using var ads = new PluginWorld(platform: new Playroom.Engine.Platform.HeadlessPlatform { ScreenWidth = width, ScreenHeight = height });
        var (service, _) = ads.Service();
        Assert.Equal(0f, service.Ask("BannerGetHeight", -1f));
        var (unit, _) = ads.Loaded(AdKind.Banner, AdNetwork.Admob);
        unit.Call("SetGravity", (int)gravity);
        // A banner that is loaded but not shown takes no room, so the height must still be 0 here,
        // as it is again after Hide.
        Assert.Equal(0f, service.Ask("BannerGetHeight", -1f));
        unit.Call("Show", 0);
        Assert.Equal(pixels, service.Ask("BannerGetHeight", -1f), 3);
        var banner = ads.Plugin.Surface.Views[0];
        ads.Step();
        // Works both ways: a banner with top gravity must reach the surface's upper edge, within a
        // hundredth, and one with bottom gravity must not.
        Assert.Equal(AdGravities.IsTop(gravity), banner.Bounds.YMax >= ads.Plugin.Surface.Size.Y - 0.01f);
        unit.Call("Hide");
        Assert.Equal(0f, service.Ask("BannerGetHeight", -1f));
    }

    /// <summary>
    /// Two fingers go down together, one on the banner and one on the game, to show that touches
    /// are divided by finger and not by frame.
    /// </summary>
    [Fact]
    public void A_tap_on_a_banner_is_its_click_and_the_game_never_sees_it()
    {
        using var ads = new PluginWorld();
        ads.Service();
        var (unit, events) = ads.Loaded(AdKind.Banner, AdNetwork.CrossPromotion, PluginWorld.BubbleBath, 102);
        unit.Call("Show", 0);
        ads.Step();
        var banner = ads.Plugin.Surface.Views[0];
        var onBanner = ads.ScreenPointOf(banner, AdView.Body);
        var seen = new List<TouchPhase>();
        ads.Touch(0, TouchPhase.Began, onBanner);
        ads.Touch(1, TouchPhase.Began, new Vector2(100f, 400f));
        ads.Step();
        seen.AddRange(ads.World.Input.Touches.Select(t => t.Phase));
        ads.Touch(0, TouchPhase.Ended, onBanner);
        ads.Touch(1, TouchPhase.Ended, new Vector2(100f, 400f));
        ads.Step();
        seen.AddRange(ads.World.Input.Touches.Select(t => t.Phase));

        Assert.Equal(["OnShowing", "OnClicked"], events.Events);
        // Four touches were sent, but the game sees one beginning and one end, those of finger 1.
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], seen);
        Assert.All(ads.World.Input.Touches, t => Assert.Equal(1, t.FingerId));
    }

    /// <summary>
    /// The finger has to end where it began to count as a click; lifting it over the game leaves
    /// only the showing in the events.
    /// </summary>
    [Fact]
    public void A_finger_that_slides_off_the_banner_is_no_click()
    {
        using var ads = new PluginWorld();
        var (unit, events) = ads.Loaded(AdKind.Banner, AdNetwork.Admob);
        unit.Call("Show", 0);
        ads.Step();
        ads.Touch(0, TouchPhase.Began, ads.ScreenPointOf(ads.Plugin.Surface.Views[0], AdView.Body));
        ads.Step();
        ads.Touch(0, TouchPhase.Moved, new Vector2(640f, 400f));
        ads.Step();
        ads.Touch(0, TouchPhase.Ended, new Vector2(640f, 400f));
        ads.Step();
        Assert.Equal(["OnShowing"], events.Events);
        // The finger belongs to the banner from its first touch, so the game is not given its end
        // even though it is lifted outside.
        Assert.Equal(0, ads.World.Input.TouchCount);
    }

    /// <summary>
    /// Finger 3 is already the game's when the ad opens, and finger 4 comes down afterwards; the
    /// two are treated differently.
    /// </summary>
    [Fact]
    public void While_a_full_screen_ad_is_up_the_game_gets_no_touch_and_loses_the_finger_it_held()
    {
        using var ads = new PluginWorld();
        var (unit, _) = ads.Loaded(AdKind.Interstitial, AdNetwork.Admob);
        ads.Touch(3, TouchPhase.Began, new Vector2(200f, 200f));
        ads.Step();
        Assert.Equal(TouchPhase.Began, ads.World.Input.GetTouch(0).Phase);
        unit.Call("Show", 0);
        var phases = new List<(int, TouchPhase)>();
        ads.Touch(3, TouchPhase.Moved, new Vector2(210f, 200f));
        ads.Touch(4, TouchPhase.Began, new Vector2(640f, 360f));
        ads.Step();
        phases.AddRange(ads.World.Input.Touches.Select(t => (t.FingerId, t.Phase)));
        ads.Touch(3, TouchPhase.Ended, new Vector2(210f, 200f));
        ads.Touch(4, TouchPhase.Ended, new Vector2(640f, 360f));
        ads.PressBack();
        ads.Step();
        phases.AddRange(ads.World.Input.Touches.Select(t => (t.FingerId, t.Phase)));
        // The held finger is cancelled once, so the game can let go of what it was dragging. Its
        // later end, and finger 4 altogether, stay hidden.
        Assert.Equal([(3, TouchPhase.Cancelled)], phases);
        Assert.False(ads.World.Input.BackPressed);
    }

    /// <summary>
    /// Taps the listed game first and the strip's own game second, answering the question each
    /// time, so the two kinds of click appear side by side in order.
    /// </summary>
    [Fact]
    public void The_strip_shows_its_game_and_a_tap_on_another_game_is_a_game_list_click()
    {
        using var ads = new PluginWorld();
        ads.Service();
        // Makes Bubble Bath known before the strip loads. With it, Puddle Jump is reached at
        // button 2; in the link tests, where no such load comes first, it is button 1.
        ads.Loaded(AdKind.Banner, AdNetwork.CrossPromotion, PluginWorld.BubbleBath, 102);
        var (strip, events) = ads.Unit(AdKind.GameTop, AdNetwork.GameOffers, AdGravity.TopLeft);
        events.GameTopRules = [PluginWorld.StarGardenTop, """{"C":"/go/puddlejump","I":"puddlejump-icon.png","T":"Puddle Jump","R":3}"""];
        strip.Call("Load", PluginWorld.StarGardenTop, 0);
        ads.StepSeconds(0.5f);
        strip.Call("Show", 3);
        ads.Step();
        var view = ads.Plugin.Surface.Views.Single(v => v is GameTopView);
        // Bounds count upwards from the bottom, so top left means YMax near the surface's height
        // and X near 0, each within 20 units.
        Assert.True(view.Bounds.YMax > ads.Plugin.Surface.Size.Y - 20f && view.Bounds.X < 20f, $"the strip is not at the top left: {view.Bounds}");
        ads.Tap(ads.ScreenPointOf(view, 2));
        ads.AnswerQuestion(DialogView.Yes);
        ads.Tap(ads.ScreenPointOf(view, AdView.Body));
        ads.AnswerQuestion(DialogView.Yes);
        Assert.Equal(["OnCrossData 0,stargarden", "OnLoaded", "OnShowing", "OnClickedGameList puddlejump", "OnClicked"], events.Events);
        Assert.Equal([PluginWorld.ClickDomain + "/go/puddlejump", PluginWorld.ClickDomain + "/go/stargarden"], ads.Platform.OpenedUrls);
    }

    [Fact]
    public void The_plugins_surface_lives_through_scene_loads_as_the_service_does()
    {
        using var ads = new PluginWorld();
        ads.World.Scenes.Register(0, w => w.CreateObject("first scene"));
        ads.World.Scenes.Register(1, w => w.CreateObject("second scene"));
        ads.World.Scenes.Load(0);
        ads.World.Scenes.Load(1);
        ads.Step();

        // Shows that the second load really cleared the first scene's objects; without this, the
        // plugin's survival would prove nothing.
        Assert.Null(ads.World.Find("first scene"));
        Assert.True(ads.Plugin.Surface.IsLive);
        Assert.NotNull(ads.World.Find("ZumelAds plugin"));
    }
}
