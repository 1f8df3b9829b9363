/*
 * Tests how a ClipArea limits what is drawn beneath it in the object tree. Each test takes a scene
 * with a 4 × 2 panel from MakePanel, hangs sprites, labels or further areas on it, steps the host
 * and reads the first pass. An item wholly inside has no clip rectangle, one across an edge
 * carries the rectangle, and one outside is missing from the pass.
 */
using Playroom.Engine.Tests.Support;
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tests.Rendering;

public sealed class ClipAreaTests
{
    /// <summary>
    /// Given as lower left corner and size: the area is centred on its object, so it covers -2 to 2
    /// and -1 to 1.
    /// </summary>
    static readonly Rect PanelRect = new(-2f, -1f, 4f, 2f);

    /// <summary>A camera, and a panel at the origin whose clip area is 4 × 2.</summary>
    static (RenderScene Scene, SceneObject Panel) MakePanel()
    {
        var scene = new RenderScene();
        scene.AddCamera();
        var panel = scene.Host.World.CreateObject("panel");
        panel.AddComponent<ClipArea>().Size = new Vector2(4f, 2f);
        return (scene, panel);
    }

    static SpriteRenderer AddUnitSprite(RenderScene scene, SceneObject? parent, Vector3 position)
    {
        var sprite = scene.AddSprite("sprite", position);
        sprite.SceneObject.SetParent(parent);
        return sprite;
    }

    // A 1 × 1 sprite under the 4 × 2 panel (−2 … 2, −1 … 1).
    [Theory]
    [InlineData(0f, 0f, "inside")]
    [InlineData(0f, 0.8f, "crossing")]
    [InlineData(1.9f, -0.9f, "crossing")]
    [InlineData(0f, 3f, "culled")]
    [InlineData(2.5f, 0f, "culled")]   // touching the edge from outside shows nothing
    [InlineData(-2.4f, 0f, "crossing")]
    public void Items_inside_are_drawn_whole_items_across_the_edge_carry_the_rectangle_and_items_outside_are_culled(float x, float y, string expected)
    {
        // At y = 0.8 the sprite covers 0.3 to 1.3 and crosses the top at 1. At x = -2.4 it covers
        // -2.9 to -1.9, so a strip of 0.1 is still inside.
        var (scene, panel) = MakePanel();
        AddUnitSprite(scene, panel, new Vector3(x, y, 0f));

        scene.Host.Step();

        var pass = scene.Render.Passes[0];
        var seen = pass.Count == 0 ? "culled" : pass[0].Clip is null ? "inside" : "crossing";
        Assert.Equal(expected, seen);
        if (expected == "crossing") Assert.Equal(PanelRect, pass[0].Clip);
        // Culled items are left out of the count as well, not just out of the pass.
        Assert.Equal(expected == "culled" ? 0 : 1, scene.Render.ItemCount);
    }

    [Fact]
    public void The_lines_of_a_label_under_a_panel_are_cut_one_by_one()
    {
        var (scene, panel) = MakePanel();
        var label = scene.Host.World.CreateObject("label").AddComponent<TextLabel>();
        label.SceneObject.SetParent(panel);
        // The four lines start at 1.4, 0.4, -0.6 and -1.6, against a panel from 1 down to -1.
        label.Transform.LocalPosition = new Vector3(-2f, 1.4f, 0f);
        label.Alignment = TextAlignment.UpperLeft;
        label.FontSize = 1f;
        label.Text = "<b>top</b>\nmiddle\n<color=#FF0000>bottom</color>\nbelow";

        scene.Host.Step();

        // Lines 1 high from y = 1.4 down: the first crosses the top, the third the bottom, the fourth is out.
        var pass = scene.Render.Passes[0];
        // The item's text comes without its tags, so each line can be named by its plain word.
        var drawn = Enumerable.Range(0, pass.Count).Select(i => $"{pass[i].Text}:{(pass[i].Clip is null ? "whole" : "cut")}");
        Assert.Equal(["top:cut", "middle:whole", "bottom:cut"], drawn);
        Assert.Equal(PanelRect, pass[2].Clip);
    }

    [Fact]
    public void Only_what_lies_under_the_area_is_clipped()
    {
        var (scene, panel) = MakePanel();
        // At y = 3 this sprite would be culled if the panel applied to it.
        var outside = AddUnitSprite(scene, null, new Vector3(0f, 3f, 0f));
        var deep = AddUnitSprite(scene, null, new Vector3(0f, 0.8f, 0f));
        var body = scene.Host.World.CreateObject("body");
        body.SetParent(panel);
        // The sprite is a grandchild of the panel, so the area must reach past its direct
        // children.
        deep.SceneObject.SetParent(body);
        // The colour tells the two items apart below, so the test does not depend on their order
        // in the pass.
        outside.Color = new Color(0.5f, 0.5f, 0.5f);

        scene.Host.Step();

        var pass = scene.Render.Passes[0];
        Assert.Equal(2, pass.Count);
        var outsideItem = pass[0].Color == outside.Color ? pass[0] : pass[1];
        var deepItem = pass[0].Color == outside.Color ? pass[1] : pass[0];
        Assert.Null(outsideItem.Clip);
        Assert.Equal(PanelRect, deepItem.Clip);
    }

    [Fact]
    public void An_area_inside_an_area_clips_to_their_overlap()
    {
        var (scene, panel) = MakePanel();
        var inner = scene.Host.World.CreateObject("inner");
        inner.SetParent(panel);
        inner.Transform.LocalPosition = new Vector3(1.5f, 0.5f, 0f);
        inner.AddComponent<ClipArea>().Size = new Vector2(2f, 2f);
        AddUnitSprite(scene, inner, new Vector3(0.5f, 0.5f, 0f));

        scene.Host.Step();

        // The inner area covers 0.5 to 2.5 and -0.5 to 1.5. Cut by the panel that leaves 0.5 to 2
        // and -0.5 to 1, which is 1.5 each way.
        Assert.Equal(new Rect(0.5f, -0.5f, 1.5f, 1.5f), scene.Render.Passes[0][0].Clip);
    }

    [Fact]
    public void The_rectangle_follows_its_object_and_its_scale_and_a_disabled_area_clips_nothing()
    {
        var (scene, panel) = MakePanel();
        AddUnitSprite(scene, panel, new Vector3(0f, 0.8f, 0f));
        panel.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        scene.Host.Step();
        // Half of 4 × 2 is 2 × 1, centred on (1, 0). The sprite shrinks with the panel to y from
        // 0.15 to 0.65, so it still crosses the top at 0.5 and carries the rectangle.
        Assert.Equal(new Rect(0f, -0.5f, 2f, 1f), scene.Render.Passes[0][0].Clip);

        panel.GetComponent<ClipArea>()!.Enabled = false;
        scene.Host.Step();
        Assert.Null(scene.Render.Passes[0][0].Clip);
    }

    [Fact]
    public void A_size_that_is_no_size_is_logged_and_the_old_one_kept()
    {
        var (scene, panel) = MakePanel();
        var area = panel.GetComponent<ClipArea>()!;

        // Both parts are unusable, one negative and one not a number, and neither may reach the
        // stored size.
        area.Size = new Vector2(-1f, float.NaN);

        Assert.Equal(new Vector2(4f, 2f), area.Size);
        Assert.True(scene.Host.Log.Contains("size"));
    }

    [Fact]
    public void A_scrolled_rich_label_in_a_panel_allocates_nothing_per_frame()
    {
        var (scene, panel) = MakePanel();
        var body = scene.Host.World.CreateObject("body");
        body.SetParent(panel);
        var label = scene.Host.World.CreateObject("label").AddComponent<TextLabel>();
        label.SceneObject.SetParent(body);
        label.Alignment = TextAlignment.UpperLeft;
        label.Transform.LocalPosition = new Vector3(-2f, 1f, 0f);
        label.FontSize = 0.3f;
        label.WrapWidth = 4f;
        label.FontStyle = FontStyle.Regular;
        label.Text = string.Concat(Enumerable.Repeat("<b>Privacy.</b> We keep <i>nothing</i> about your child; <color=#3366CCFF>settings</color> stay <size=120%>on this device</size>.\n", 20));
        // These frames come before the measurement, so one-time work such as laying out the text
        // is not counted.
        scene.Host.Step(10);

        var allocated = SteadyAllocation.Of(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                // Scrolls from 0 to 1.9, so the lines that are cut or culled change while the text
                // stays the same.
                body.Transform.LocalPosition = new Vector3(0f, i * 0.1f, 0f);
                scene.Host.Step();
            }
        });

        Assert.Equal(0, allocated);
        // At least one item must be drawn, or the zero above could come from a frame that did
        // nothing.
        Assert.InRange(scene.Render.Passes[0].Count, 1, scene.Render.ItemCount);
    }
}
