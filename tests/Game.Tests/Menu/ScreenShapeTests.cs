/*
 * Checks where the buttons and background of two scenes end up on screens of different widths.
 * Started builds a scene at one width and may then resize the window, so layouts made at the start
 * and layouts adjusted later go through the same checks. ScreenArea turns a button's world bounds
 * into pixels, and Inside compares rectangles with a little slack. Pixel positions count from the
 * bottom of the screen upwards.
 */
using Playroom.Game.Games.Demo;
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Game.Framework;
using Playroom.Game.Framework.GameSelect;
using Playroom.Game.Framework.Menu;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Input;

namespace Playroom.Game.Tests.Menu;

/// <summary>The menu and the game select on screens from 4:3 to 21:9 at 720 p, and after the window changes from one to another.</summary>
public sealed class ScreenShapeTests
{
    /// <summary>
    /// SceneRun sets only the screen's width, so the host's own height has to equal this for the
    /// checks to hold.
    /// </summary>
    const int Height = 720;
    const float LeastTarget = 48f;

    /// <summary>The banner's strip along the bottom of the screen, which no touch target may reach into.</summary>
    const float BannerHeight = 80f;

    /// <summary>
    /// The caller owns the returned run and must dispose it.
    /// </summary>
    static SceneRun Started(LEVEL_TYPE level, int startWidth, int width)
    {
        var run = new SceneRun(level, startWidth);
        if (width == startWidth) return run;
        run.World.Host.Platform.ScreenWidth = width;
        // The layout follows a new width only when the world steps, so without this the old
        // positions would be measured.
        run.World.Step();
        return run;
    }

    public static TheoryData<LEVEL_TYPE, int, int> Shapes()
    {
        var data = new TheoryData<LEVEL_TYPE, int, int>();
        foreach (var level in new[] { LEVEL_TYPE.Menu, LEVEL_TYPE.GameSelect })
        {
            // At 720 pixels high, 960 is 4:3, 1280 is 16:9 and 1680 is 21:9. Three pairs keep
            // their width and three change it, which makes twelve cases over the two levels.
            foreach (var (start, width) in new[] { (960, 960), (1280, 1280), (1680, 1680), (1280, 960), (960, 1680), (1680, 1280) }) data.Add(level, start, width);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_touch_target_lies_inside_the_view_above_the_banner_apart_from_the_others_and_at_least_48_pixels(LEVEL_TYPE level, int startWidth, int width)
    {
        using var run = Started(level, startWidth, width);
        var targets = TouchController.instance!.WatchList;
        // The order counts too, and a touch target left over from anything but the bar would fail
        // here.
        Assert.Equal(run.Scene._gameButtonsClass!._buttons.Select(b => b._touchObject!), targets);

        var view = new Rect(0f, 0f, width, Height);
        var areas = targets.Select(t => (t.Name, Area: ScreenArea(t))).ToList();
        foreach (var (name, area) in areas)
        {
            Assert.True(Inside(area, view), $"{name} at {area} is not inside {view}");
            Assert.True(area.Width >= LeastTarget && area.Height >= LeastTarget, $"{name} is {area.Size} pixels");
            // Y is the area's lower edge, so 80 just passes and 79 fails.
            Assert.True(area.Y >= BannerHeight, $"{name} at {area} reaches into the banner's strip");
        }
        for (var i = 0; i < areas.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never an area with itself.
            for (var j = i + 1; j < areas.Count; j++) Assert.False(areas[i].Area.Overlaps(areas[j].Area), $"{areas[i].Name} overlaps {areas[j].Name}");
        }

        // This comparison is in world units, unlike the pixel checks above.
        var camera = CameraController.instance!.Main!.View.WorldRect;
        var background = run.Scene.SceneObject.FindChild(SceneBackground.Name)!.GetComponent<SpriteRenderer>()!.Bounds;
        Assert.True(Inside(camera, background), $"the background {background} leaves some of the view {camera} bare");
    }

    /// <summary>At 16:9 the corner buttons stand where the scene puts them, also after the window has been another shape.</summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    [InlineData(1680)]
    public void At_16_9_the_corner_buttons_stand_where_the_scenes_put_them(int startWidth)
    {
        (LEVEL_TYPE Level, string Button, Vector3 At)[] corners =
        [
            (LEVEL_TYPE.Menu, "BtnBack", DemoButton.BackCorner),
            (LEVEL_TYPE.Menu, Menu_General.SiteButton, MenuLayout.SiteButton),
            (LEVEL_TYPE.GameSelect, "BtnBack", DemoButton.BackCorner),
        ];
        foreach (var (level, button, at) in corners)
        {
            // Disposed at the end of each pass, before the next run sets up the static controllers
            // again. A start width of 1280 is the case without a resize.
            using var run = Started(level, startWidth, 1280);
            var position = run.Button(button).Transform.Position;
            // Depth is left out, as only the place on the screen matters.
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(position.X, position.Y)) < 1e-4f, $"{level} {button} at {position}, not at {at}");
        }
    }

    /// <summary>
    /// The slack absorbs float rounding: in a view 1280 wide, a right edge at 1280.0005 still
    /// counts as inside.
    /// </summary>
    static bool Inside(in Rect inner, in Rect outer) =>
        inner.X >= outer.X - 1e-3f && inner.Y >= outer.Y - 1e-3f && inner.XMax <= outer.XMax + 1e-3f && inner.YMax <= outer.YMax + 1e-3f;

    /// <summary>The pixels a button's touch object answers to: its picture's bounds as its camera shows them.</summary>
    static Rect ScreenArea(TouchObject target)
    {
        // The picture's bounds are the touch area only for this kind of registration; any other
        // would make the result below meaningless.
        Assert.Equal(TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer, target._touchRegType);
        var world = target._spriteRenderer!.Bounds;
        var camera = target.GetWatchCamera()!;
        var min = camera.WorldToScreenPoint(new Vector3(world.Min, 0f));
        var max = camera.WorldToScreenPoint(new Vector3(world.Max, 0f));
        return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }
}
