/*
 * Checks the order in which the render list draws items, and which items reach a camera's pass:
 * layer, then order in layer, then larger z first, then registration. The tests place sprites or
 * small custom renderables in a RenderScene, step the host so the list is built, and read the
 * passes back. Sprites are recognised by texture, so the ordering tests give each one its own and
 * map it to a name. One test compares the list with a plain sorted model over many random frames;
 * others cover camera order, culling, a failing renderable and allocation.
 */
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Engine.Tests.Support;

namespace Playroom.Engine.Tests.Rendering;

public sealed class RenderOrderTests
{
    // Three sprites a, b, c registered in that order: (layer, order, z) each, and the order they are drawn in.
    public static TheoryData<int[], string> Orders => new()
    {
        { [0, 0, 0, 0, 0, 0, 0, 0, 0], "abc" },        // all tied: registration order
        { [0, 0, 1, 0, 0, 2, 0, 0, 3], "cba" },        // larger z first, so smaller z ends in front
        { [0, 0, -5, 0, 0, 0, 0, 0, 5], "cba" },
        { [0, 0, 1, 0, 0, 1, 0, 0, 0], "abc" },        // equal z: registration order
        { [0, 2, 0, 0, 1, 0, 0, 0, 0], "cba" },        // order in layer before z
        { [0, 1, 9, 0, 0, -9, 0, 2, 0], "bac" },       // order beats z
        { [1, 0, 0, 0, 9, 0, 0, 0, 0], "cba" },        // layer beats order
        { [5, -3, 0, 0, 3, 0, 1, 0, 9], "bca" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Items_are_drawn_by_layer_then_order_then_larger_z_first_then_registration(int[] placements, string expected)
    {
        var scene = new RenderScene();
        scene.AddCamera();
        var names = new Dictionary<Texture, string>();
        for (var i = 0; i < 3; i++)
        {
            var name = ((char)('a' + i)).ToString();
            // Placements come in threes of layer, order and z, so sprite i starts at index i * 3.
            // No sprite is passed in, so AddSprite makes one with its own texture, which the name
            // lookup relies on.
            var sprite = scene.AddSprite(name, new Vector3(0f, 0f, placements[i * 3 + 2]), layer: placements[i * 3], order: placements[i * 3 + 1]);
            names[sprite.Sprite!.Texture] = name;
        }

        scene.Host.Step();

        Assert.Equal(expected, string.Concat(RenderScene.DrawnNames(scene.Render.Passes[0], names)));
    }

    [Fact]
    public void A_renderable_enabled_again_is_drawn_after_its_former_ties()
    {
        var scene = new RenderScene();
        scene.AddCamera();
        var names = new Dictionary<Texture, string>();
        var sprites = new List<SpriteRenderer>();
        foreach (var name in new[] { "a", "b", "c" })
        {
            var sprite = scene.AddSprite(name, Vector3.Zero);
            names[sprite.Sprite!.Texture] = name;
            sprites.Add(sprite);
        }
        scene.Host.Step();

        // Both ways of leaving the list at once: a is switched off and can return, b is destroyed
        // for good.
        sprites[0].Enabled = false;
        sprites[1].SceneObject.Destroy();
        scene.Host.Step();
        Assert.Equal("c", string.Concat(RenderScene.DrawnNames(scene.Render.Passes[0], names)));

        sprites[0].Enabled = true;
        scene.Host.Step();
        // Enabling registers the sprite anew, at the end. Although a was made first, it now
        // follows c, with which it ties on layer, order and z.
        Assert.Equal("ca", string.Concat(RenderScene.DrawnNames(scene.Render.Passes[0], names)));
        // Only a and c count; the destroyed b has left the registry.
        Assert.Equal(2, scene.Render.RenderableCount);
    }

    /// <summary>
    /// Random changes are applied to the scene and to a simple model side by side, and after each
    /// frame the drawn order must equal the model's. The seeds are fixed, so a failing run can be
    /// repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_order_stays_right_frame_after_frame_as_placements_change_and_renderables_come_and_go(int seed)
    {
        var scene = new RenderScene();
        // The sprites stay at x = y = 0, well inside the view, so a difference can only come from
        // ordering or registration, not from culling.
        scene.AddCamera(size: 50f);
        var random = new Random(seed);
        var names = new Dictionary<Texture, string>();
        // The model of the registration order: enabled sprites only, the latest registered last.
        var registered = new List<SpriteRenderer>();
        for (var i = 0; i < 60; i++)
        {
            var sprite = scene.AddSprite($"s{i}", Vector3.Zero, layer: random.Next(2), order: random.Next(3));
            names[sprite.Sprite!.Texture] = sprite.Name;
            registered.Add(sprite);
        }
        // A separate list that keeps the disabled sprites too, so that they can be picked again
        // and switched back on.
        var all = registered.ToList();

        for (var frame = 0; frame < 30; frame++)
        {
            if (frame == 15)
            {
                // Past the sorter's first capacity while it holds the last frame's order.
                for (var i = 0; i < 250; i++)
                {
                    var sprite = scene.AddSprite($"late{i}", new Vector3(0f, 0f, random.Next(3)), layer: random.Next(2), order: random.Next(3));
                    names[sprite.Sprite!.Texture] = sprite.Name;
                    registered.Add(sprite);
                    all.Add(sprite);
                }
            }
            // A few changes each frame, now and then a lot of them.
            var changes = frame % 7 == 6 ? 60 : 3;
            for (var c = 0; c < changes; c++)
            {
                // The same sprite may be picked more than once in a frame, and a disabled one may
                // change its order or z, which must count once it is enabled again.
                var sprite = all[random.Next(all.Count)];
                switch (random.Next(4))
                {
                    case 0:
                        sprite.SortingOrder = random.Next(3);
                        break;
                    case 1:
                        sprite.Transform.Position = new Vector3(0f, 0f, random.Next(3));
                        break;
                    // Values 2 and 3 both land here, so about half of the changes switch a sprite
                    // on or off.
                    default:
                        sprite.Enabled = !sprite.Enabled;
                        // Removed in both cases and appended only if now enabled, since a sprite
                        // coming back goes to the end of its ties instead of its old place.
                        registered.Remove(sprite);
                        if (sprite.Enabled) registered.Add(sprite);
                        break;
                }
            }
            scene.Host.Step();

            // LINQ's ordering is stable, so sprites equal in all three keys keep their place in
            // the registered list, which is the last rule of the drawing order.
            var expected = registered
                .OrderBy(s => s.Layer).ThenBy(s => s.SortingOrder).ThenByDescending(s => s.Transform.Position.Z)
                .Select(s => s.Name);
            Assert.Equal(expected, RenderScene.DrawnNames(scene.Render.Passes[0], names));
        }
    }

    [Fact]
    public void Cameras_draw_in_depth_order_ties_in_registration_order_each_its_own_layers()
    {
        var scene = new RenderScene();
        var ui = scene.AddCamera("ui", depth: 10f, mask: LayerMask.Of(RenderLayer.UI));
        var main = scene.AddCamera("main", depth: 0f, mask: LayerMask.Everything.Without(RenderLayer.UI));
        // Ties with ui at depth 10 and was added later, so it comes after it. Its empty mask still
        // gives a pass, just one without items.
        var overlay = scene.AddCamera("overlay", depth: 10f, mask: LayerMask.Nothing);
        var world = scene.AddSprite("world", Vector3.Zero);
        var button = scene.AddSprite("button", Vector3.Zero, layer: RenderLayer.UI);

        scene.Host.Step();

        var passes = scene.Render.Passes;
        // main was added second but has the smallest depth, so its pass comes first.
        Assert.Equal([main, ui, overlay], passes.ToArray().Select(p => p.Camera));
        Assert.Same(world.Sprite!.Texture, passes[0][0].Texture);
        Assert.Equal(1, passes[0].Count);
        Assert.Same(button.Sprite!.Texture, passes[1][0].Texture);
        Assert.Equal(1, passes[1].Count);
        Assert.Equal(0, passes[2].Count);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.3f, 0f, true)]     // the quad's left edge is just inside the right edge of the view (8.89)
    [InlineData(9.5f, 0f, false)]
    [InlineData(0f, -5.6f, false)]
    [InlineData(-9.3f, 5.4f, true)]
    public void Items_outside_a_cameras_view_are_culled(float x, float y, bool drawn)
    {
        var scene = new RenderScene(1280, 720);
        // Half-height 5 at 1280 × 720 gives a half-width of 5 * 1280 / 720 = 8.89. The sprite is 1
        // unit wide, so at x = 9.3 its left edge is at 8.8 and shows, while at 9.5 it is at 9.0
        // and does not.
        scene.AddCamera(size: 5f);
        scene.AddSprite("s", new Vector3(x, y, 0f));

        scene.Host.Step();

        // Items are counted before culling, so the sprite is counted here even when the pass
        // leaves it out.
        Assert.Equal(1, scene.Render.ItemCount);
        Assert.Equal(drawn ? 1 : 0, scene.Render.Passes[0].Count);
    }

    [Fact]
    public void A_custom_renderable_adds_quads_with_its_own_placements_between_sprites()
    {
        var scene = new RenderScene();
        scene.AddCamera();
        var names = new Dictionary<Texture, string>();
        var back = scene.AddSprite("back", Vector3.Zero, order: 0);
        var front = scene.AddSprite("front", Vector3.Zero, order: 10);
        names[back.Sprite!.Texture] = "back";
        names[front.Sprite!.Texture] = "front";
        var slots = scene.Host.World.CreateObject("skeleton").AddComponent<SlotRenderer>();
        // Between back (0) and front (10), so the first two slots fall between the sprites. The
        // last slot sets its own order of 11 and lands after front.
        slots.SortingOrder = 5;
        names[slots.First] = "slot1";
        names[slots.Second] = "slot2";
        names[slots.Last] = "slot3";

        scene.Host.Step();

        Assert.Equal(["back", "slot1", "slot2", "front", "slot3"], RenderScene.DrawnNames(scene.Render.Passes[0], names));
        var item = scene.Render.Passes[0][1];
        Assert.Equal(new Rect(8f, 0f, 16f, 16f), item.Source);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), item.Color);
        // The unit square made 2 wide and 1 high, then moved by (1, 2): corners from (1, 2) to (3,
        // 3).
        Assert.Equal(new Quad(new(1f, 2f), new(3f, 2f), new(3f, 3f), new(1f, 3f)), item.Corners);
    }

    [Fact]
    public void A_renderable_that_fails_is_logged_once_and_drops_only_its_own_items()
    {
        var scene = new RenderScene();
        scene.AddCamera();
        scene.AddSprite("before", Vector3.Zero);
        scene.Host.World.CreateObject("broken").AddComponent<FailingRenderer>();
        scene.AddSprite("after", Vector3.Zero);

        // Three frames mean three failures, of which only one may reach the log.
        scene.Host.Step(3);

        // The sprites registered before and after the broken object remain; the quad it added
        // before throwing is gone.
        Assert.Equal(2, scene.Render.Passes[0].Count);
        Assert.Single(scene.Host.Log.Entries, e => e.Text.Contains("FailingRenderer.Collect on 'broken'", StringComparison.Ordinal));
    }

    [Fact]
    public void Building_the_list_allocates_nothing_once_warm()
    {
        var scene = new RenderScene();
        scene.AddCamera("main");
        scene.AddCamera("ui", depth: 1f, mask: LayerMask.Of(RenderLayer.UI));
        var sprite = RenderScene.MakeSprite();
        // One shared sprite, with every third renderer on the UI layer, so both cameras have items
        // to sort and draw.
        for (var i = 0; i < 300; i++) scene.AddSprite("s", new Vector3(i % 20 - 10, i % 7 - 3, i % 5), sprite, layer: i % 3 == 0 ? RenderLayer.UI : 0, order: i % 4);
        var label = scene.Host.World.CreateObject("label").AddComponent<TextLabel>();
        label.Text = "two words";
        label.WrapWidth = 2f;
        var fps = scene.Host.World.CreateObject("fps").AddComponent<OverlayUser>();
        scene.Host.Step(10);

        var allocated = SteadyAllocation.Of(() => scene.Host.Step(20));

        Assert.Equal(0, allocated);
        // The 300 sprites plus 2 items from the label, whose two words wrap onto separate lines.
        // The overlay label is not counted as an item.
        Assert.Equal(302, scene.Render.ItemCount);
        Assert.Single(scene.Render.Overlay.Labels.ToArray());
        _ = fps;
    }

    sealed class SlotRenderer : Renderable
    {
        public Texture First { get; } = RenderScene.MakeTexture(32, 32, "slot1");

        public Texture Second { get; } = RenderScene.MakeTexture(32, 32, "slot2");

        public Texture Last { get; } = RenderScene.MakeTexture(32, 32, "slot3");

        protected override void Collect(RenderCollector output)
        {
            // Row-vector order: the scale applies first, then the move, so the offset is not
            // scaled.
            var quad = Matrix3x2.CreateScale(2f, 1f) * Matrix3x2.CreateTranslation(1f, 2f);
            output.AddQuad(First, new Rect(8f, 0f, 16f, 16f), quad, new Color(1f, 0f, 0f, 0.5f));
            output.AddQuad(Second, new Rect(0f, 0f, 32f, 32f), quad, Color.White);
            // Copies the renderer's placement and changes only the order, so the layer still
            // follows the component.
            output.AddQuad(Last, new Rect(0f, 0f, 32f, 32f), quad, Color.White, QuadFlip.None, output.Placement with { Order = 11 });
        }
    }

    sealed class FailingRenderer : Renderable
    {
        protected override void Collect(RenderCollector output)
        {
            // Added before the throw, so that there is a partial result which the list has to
            // discard.
            output.AddQuad(null, default, Matrix3x2.Identity, Color.White);
            throw new InvalidOperationException("broken on purpose");
        }
    }

    sealed class OverlayUser : Engine.Scene.Component
    {
        /// <summary>
        /// A constant string, so the component itself allocates nothing in the measured frames.
        /// </summary>
        protected internal override void OnUpdate() =>
            World.Render.Overlay.Label(new Rect(0f, 0f, 100f, 20f), "60 fps", 18f, Color.White, TextAlignment.UpperLeft);
    }
}
