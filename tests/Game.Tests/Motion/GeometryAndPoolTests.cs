/*
 * Checks the geometry of sprites placed against the camera's edges, and the reuse of pooled
 * objects. SizedSprite builds an object with an ObjectSize, and RightEdgeButton adds an
 * ObjectPosition that reads this size to work out a shown and a hidden place. The placement tests
 * call Init first and then, after a change of screen, Step and Remeasure. The pool tests use
 * templates and items that count how often they are built and initialised, so that reuse can be
 * told from a new copy.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Motion;

namespace Playroom.Game.Tests.Motion;

public sealed class GeometryAndPoolTests
{
    static ObjectSize SizedSprite(GameTestWorld world, Vector2 pivot, Vector3 at)
    {
        var obj = world.World.CreateObject("sized");
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        // The picture of 200 × 100 pixels measures 2 × 1 world units, which the expected
        // coordinates below rely on.
        renderer.Sprite = new Sprite(new Texture("t", 200, 100, new byte[200 * 100 * 4]), new Playroom.Engine.Geometry.Rect(0, 0, 200, 100), pivot);
        var size = obj.AddComponent<ObjectSize>();
        size._spritesRender = [renderer];
        return size;
    }

    /// <summary>
    /// Coordinates run from -1 to 1 across the rectangle, with 0 at its centre whatever the pivot.
    /// Centred at x = 3, the right edge is 3 + 1 = 4; with the pivot in the lower left corner the
    /// sprite spans 3 to 5, so its centre is also at 4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 1f, 4f, 0.5f)]
    [InlineData(0f, 0f, 0f, 0f, 4f, 0.5f)]
    [InlineData(0.5f, 0.5f, -1f, -1f, 2f, -0.5f)]
    public void Points_on_a_sprite_rectangle_follow_its_pivot(float pivotX, float pivotY, float atX, float atY, float x, float y)
    {
        using var world = new GameTestWorld();
        var size = SizedSprite(world, new Vector2(pivotX, pivotY), new Vector3(3f, 0f, 0f));
        var point = size.GetObjectPosition(atX, atY);
        Assert.Equal(new Vector2(x, y), new Vector2(point.X, point.Y));
        Assert.Equal(new Vector2(2f, 1f), size.Size);
    }

    [Fact]
    public void Local_distance_to_the_left_edge_of_a_centred_sprite()
    {
        using var world = new GameTestWorld();
        var size = SizedSprite(world, new Vector2(0.5f), new Vector3(3f, 0f, 0f));
        // The result points from the edge to the object: the left edge lies at x = 2 and the
        // object at 3, which gives +1.
        Assert.Equal(new Vector3(1f, 0f, 0f), size.GetLocalDistance(-1f, 0f));
    }

    /// <summary>A button 2 units wide at <paramref name="x"/>, shown 0.5 in from the right edge of a main camera's view 20 wide and hidden just beyond it.</summary>
    static ObjectPosition RightEdgeButton(GameTestWorld world, ObjectPosition.USING_TYPE showUsing, float x)
    {
        // The main objects have to exist first, since the next line reads the camera controller's
        // instance.
        world.BuildMain();
        // View width is twice the orthographic size times the aspect ratio, so a width of 20 at
        // 1280 × 720 needs a size of 5.625.
        CameraController.instance!.Main!.OrthographicSize = 20f / (2f * 1280f / 720f);
        var size = SizedSprite(world, new Vector2(0.5f), new Vector3(x, 0f, 0f));
        var place = size.SceneObject.AddComponent<ObjectPosition>();
        place._objectSize = size;
        place._showMarginType = ObjectPosition.MARGIN_TYPE.Right;
        place._showOffset = new Vector2(0.5f, 0f);
        place._showUsingType = showUsing;
        place._hideMarginType = ObjectPosition.MARGIN_TYPE.Right;
        return place;
    }

    /// <summary>
    /// The right edge is at x = 10 and half the button is 1 wide. Shown, it sits at 10 − 0.5 − 1 =
    /// 8.5; hidden, at 10 + 1 = 11. With never, the shown place stays where the object stood.
    /// </summary>
    [Theory]
    [InlineData(ObjectPosition.USING_TYPE.allways, 8.5f, 11f)]
    [InlineData(ObjectPosition.USING_TYPE.never, 0f, 11f)]
    public void Shown_and_hidden_places_against_the_right_edge(ObjectPosition.USING_TYPE showUsing, float shownX, float hiddenX)
    {
        using var world = new GameTestWorld();
        var place = RightEdgeButton(world, showUsing, 0f);
        var size = place._objectSize!;
        place.Init();
        Assert.Equal(20f, CameraController.CameraSize.X, 3);
        Assert.Equal(shownX, place.ShowPos.X, 3);
        Assert.Equal(hiddenX, place.HidePos.X, 3);
        Assert.Equal(shownX, size.Transform.Position.X, 3);
    }

    /// <summary>
    /// The button of the case above (2 wide, shown 0.5 in from the right edge of a view 20 wide) as the
    /// screen changes: 30 wide (1920 pixels), 6 wide (384 pixels), back to 20. Each place is worked out
    /// from where the object stood before it was first placed: one that should keep that place unless
    /// the edge would cut it (outside_x, from x = 3) comes back to 3 on a wide view.
    /// </summary>
    [Theory]
    [InlineData(VISIBLE_STATE.show, ObjectPosition.USING_TYPE.allways, 0f, new[] { 8.5f, 13.5f, 1.5f, 8.5f })]
    [InlineData(VISIBLE_STATE.hide, ObjectPosition.USING_TYPE.allways, 0f, new[] { 11f, 16f, 4f, 11f })]
    [InlineData(VISIBLE_STATE.show, ObjectPosition.USING_TYPE.outside_x, 3f, new[] { 3f, 3f, 1.5f, 3f })]
    public void Places_are_worked_out_again_for_a_screen_of_another_shape(VISIBLE_STATE start, ObjectPosition.USING_TYPE showUsing, float startX, float[] xs)
    {
        using var world = new GameTestWorld();
        var place = RightEdgeButton(world, showUsing, startX);
        var size = place._objectSize!;
        place._startVisibleState = start;
        var shifts = new List<float>();
        // Subscribed before Init, yet the expected list starts with the first change of screen, so
        // the initial placement must not raise the event.
        place.OnObjectPosition_Move += (_, shift) => shifts.Add(MathF.Round(shift.X, 3));
        place.Init();

        var seen = new List<float> { size.Transform.Position.X };
        foreach (var screenWidth in new[] { 1920, 384, 1280 })
        {
            world.Host.Platform.ScreenWidth = screenWidth;
            // The step comes between the new width and Remeasure, so that the world has run a
            // frame at that width before places are measured.
            world.Step();
            place.Remeasure();
            seen.Add(MathF.Round(size.Transform.Position.X, 3));
        }
        Assert.Equal(xs, seen);
        // Told of every move, and only of moves.
        Assert.Equal(xs.Zip(xs.Skip(1), (from, to) => MathF.Round(to - from, 3)).Where(d => d != 0f), shifts);
    }

    sealed class Item : ObjectPoolItem
    {
        /// <summary>
        /// Counts initialisations, which happen once per built object and not once per Get.
        /// </summary>
        public int Made { get; private set; }

        public override void InitPool_Virtual() => Made++;
    }

    sealed class ItemTemplate(string name) : Template
    {
        /// <summary>
        /// Counts real builds, so a reused item leaves it unchanged.
        /// </summary>
        public int Built { get; private set; }

        public override string Name => name;

        protected override void Build(SceneObject root)
        {
            Built++;
            root.AddComponent<Item>();
        }
    }

    [Fact]
    public void A_returned_item_comes_back_active_instead_of_a_new_copy()
    {
        using var world = new GameTestWorld();
        var template = new ItemTemplate("bubble");
        var pool = world.World.CreateObject("pool").AddComponent<ObjectPool>();
        pool._templates = [template];
        // Nothing is waiting in the pool yet, so both calls build a new object.
        var first = pool.Get<Item>(template)!;
        var second = pool.Get<Item>(template)!;
        Assert.NotSame(first, second);
        first.SetPool();
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Single(pool.Waiting);
        // Index 0 names the same template as the calls above, so the waiting item is found
        // whichever way the template is given.
        var again = pool.Get<Item>(0);
        Assert.Same(first, again);
        Assert.True(first.SceneObject.ActiveInHierarchy);
        // Three calls to Get have led to two builds, and the item handed out twice was initialised
        // once.
        Assert.Equal(2, template.Built);
        Assert.Equal(1, first.Made);
        Assert.Empty(pool.Waiting);
    }

    [Fact]
    public void An_id_range_yields_its_lower_bound_up_to_but_not_its_upper_one()
    {
        using var world = new GameTestWorld();
        var pool = world.World.CreateObject("pool").AddComponent<ObjectPool>();
        var rule = pool.SceneObject.AddComponent<ObjectPool_DefGet>();
        rule._defType = ObjectPool_DefGet.DEF_TYPE.id_range;
        rule._idRarnge = (2, 5);
        // The id is drawn at random. With 300 draws over three values, one of them staying away is
        // practically impossible, while a 5 would show that the upper bound is included.
        var seen = Enumerable.Range(0, 300).Select(_ => rule.GetTemplateId(pool)).ToHashSet();
        Assert.Equal([2, 3, 4], seen.Order());
    }
}
