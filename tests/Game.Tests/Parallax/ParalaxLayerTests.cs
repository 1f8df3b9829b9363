/*
 * Checks how ParalaxLayer places, moves, links and recycles its items, mostly by exact positions
 * in a view that spans x from -5 to 5. Each test builds a ParalaxRig, in some cases adjusting the
 * layer first, and calls Start to fill the view. It then scrolls by hand with Move, or lets the
 * controller's speed do it. Items and Rects run in generation order: the oldest item leads towards
 * the exit edge and the newest waits beyond the entry edge.
 */
using System.Numerics;
using Playroom.Engine.Tweens;
using Playroom.Game.Parallax;
using static Playroom.Game.Parallax.ParalaxItem.VISIBLE_STATE;

namespace Playroom.Game.Tests.Parallax;

public sealed class ParalaxLayerTests
{
    [Fact]
    public void A_default_layer_fills_the_view_from_its_exit_edge_and_waits_with_one_item_beyond_the_entry_edge()
    {
        using var rig = new ParalaxRig();
        rig.Start();

        // Scrolling right: the first block's right edge on the view's right edge, the rest edge to edge leftwards.
        Assert.Equal([5f, 1f, -3f, -7f], rig.Rects().Select(r => r.X + r.Width));
        Assert.Equal([show, show, show, not_show], rig.Layer.Items.Select(i => i.VisibleState));

        // The waiting block's right edge goes from -7 to -5.1, just short of the view's left edge
        // at -5.
        rig.Move(1.9f);
        Assert.Equal(4, rig.Layer.Items.Count);

        // The waiting block touches the left edge: it counts as entered and the next one is placed behind it.
        rig.Move(0.1f);
        Assert.Equal(5, rig.Layer.TotalGenItemsCount);
        Assert.Equal([show, not_show], rig.Layer.Items.Skip(3).Select(i => i.VisibleState));
        // The fourth block now covers -9 to -5, so the fifth has its right edge at -9.
        Assert.Equal(-9f, rig.Rects()[4].X + rig.Rects()[4].Width, 3);
    }

    [Fact]
    public void The_oldest_item_goes_back_to_the_pool_in_the_move_that_takes_its_trailing_edge_past_the_exit_edge()
    {
        using var rig = new ParalaxRig();
        rig.Start();
        var first = rig.Layer.ItemFirst!;

        // The first block covers 1 to 5. This move takes its left edge to 4.9, still inside; the
        // next takes it to 5.1 and out.
        rig.Move(3.9f);
        Assert.Same(first, rig.Layer.ItemFirst);

        rig.Move(0.2f);
        Assert.NotSame(first, rig.Layer.ItemFirst);
        Assert.DoesNotContain(first, rig.Layer.Items);
        Assert.Contains(first, rig.Pool.Waiting);
        Assert.False(first.SceneObject.ActiveSelf);
        // ItemNext points to the older neighbour, so the new first item must have lost its link to
        // the pooled one.
        Assert.Null(rig.Layer.ItemFirst!.ItemNext);
    }

    [Fact]
    public void Endless_scrolling_reuses_pooled_items_in_generation_order_and_allocates_nothing()
    {
        using var rig = new ParalaxRig();
        rig.Start(speed: 12f);
        // Lets the pool grow to its working size first, so the measured stretch can run on reused
        // items alone.
        rig.World.Step(600);
        var objects = rig.World.World.ObjectCount;
        var generated = rig.Layer.TotalGenItemsCount;

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.World.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // At 60 frames a second, 600 frames at speed 12 scroll 120 units, about 30 blocks of width
        // 4, so the zero allocation covers real recycling.
        Assert.True(rig.Layer.TotalGenItemsCount > generated + 20, "the layer kept generating");
        Assert.Equal(objects, rig.World.World.ObjectCount);
        Assert.Equal(0, allocated);
        AssertChainInOrder(rig.Layer);
    }

    [Fact]
    public void A_vertical_layer_stacks_its_items_upward_at_random_x_offsets_and_keeps_them_in_order()
    {
        using var rig = new ParalaxRig(layer =>
        {
            layer._axisDirection = AXIS_DIRECTION.y;
            layer._axisSpeedKoeff = new Vector2(0f, -1f);
            layer._itemBetweenOffsetXType = VALUE_TYPE.range;
            layer._itemBetweenOffsetRangeX = new Vector2(-1f, 1f);
        }, blockWidth: 1f, blockHeight: 2f);
        rig.Start();

        // Moving down: the first block's bottom edge on the view's bottom edge, then one above the other.
        var bottom = -ParalaxRig.ViewHeight / 2f;
        Assert.Equal(bottom, rig.Rects()[0].Y, 3);
        // The block's rectangle is centred on its object, so the object's x is the drawn offset
        // itself.
        var xs = rig.Layer.Items.Select(i => i.Transform.Position.X).ToList();
        Assert.All(xs, x => Assert.InRange(x, -1f, 1f));
        Assert.True(xs.Distinct().Count() > 1, "each item has an x offset of its own");

        for (var i = 0; i < 40; i++) rig.Move(0.75f);

        // The 40 moves scroll 30 units, which is 15 blocks of height 2 on top of those placed at
        // the start.
        Assert.True(rig.Layer.TotalGenItemsCount > 15);
        AssertChainInOrder(rig.Layer);
        var rects = rig.Rects();
        for (var i = 1; i < rects.Count; i++) Assert.Equal(rects[i - 1].Y + 2f, rects[i].Y, 3);
    }

    [Fact]
    public void Generation_switched_off_adds_no_items_and_switched_on_fills_the_view_again()
    {
        using var rig = new ParalaxRig();
        rig.Start();
        var generated = rig.Layer.TotalGenItemsCount;

        rig.Layer._isActiveGeneration = false;
        // The waiting block's left edge starts at -11 and has to pass 5, so 16 units would empty
        // the layer and 20 surely do.
        for (var i = 0; i < 20; i++) rig.Move(1f);
        Assert.Equal(generated, rig.Layer.TotalGenItemsCount);
        Assert.Empty(rig.Layer.Items);
        Assert.Null(rig.Layer.ItemFirst);
        Assert.Null(rig.Layer.ItemLast);

        rig.Layer._isActiveGeneration = true;
        // Filling happens during a move, so a tiny one is enough to trigger it; the two decimals
        // below absorb its 0.001.
        rig.Move(0.001f);
        Assert.Equal(5f, rig.Rects()[0].X + rig.Rects()[0].Width, 2);
        Assert.Equal(not_show, rig.Layer.ItemLast!.VisibleState);
    }

    [Fact]
    public void A_gap_drawn_from_a_range_lies_between_every_pair_of_neighbours()
    {
        using var rig = new ParalaxRig(layer =>
        {
            layer._itemBetweenOffsetXType = VALUE_TYPE.range;
            layer._itemBetweenOffsetRangeX = new Vector2(2f, 4f);
        }, blockWidth: 0.5f);
        rig.Start();
        for (var i = 0; i < 30; i++) rig.Move(0.5f);

        var rects = rig.Rects();
        // Skip(1) shifts the index by one: r is the newer block and rects[i] its older neighbour
        // to the right, so the gap runs from r's right edge to the neighbour's left edge.
        var gaps = rects.Skip(1).Select((r, i) => rects[i].X - (r.X + r.Width)).ToList();
        Assert.True(gaps.Count >= 3);
        Assert.All(gaps, gap => Assert.InRange(gap, 2f - 1e-4f, 4f + 1e-4f));
        Assert.True(gaps.Distinct().Count() > 1);
    }

    [Fact]
    public void An_item_with_a_show_correction_counts_as_entered_while_still_outside_the_entry_edge()
    {
        using var rig = new ParalaxRig();
        rig.Start();
        var waiting = rig.Layer.ItemLast!;
        // Moves the entry threshold for this item from -5 out to -5.5. Its right edge goes from -7
        // to -5.6, still waiting, and then to -5.4, entered.
        waiting._showCorrectionX = 0.5f;

        rig.Move(1.4f);
        Assert.Equal(not_show, waiting.VisibleState);
        rig.Move(0.2f);
        Assert.Equal(show, waiting.VisibleState);
        Assert.True(rig.Rects()[3].X + rig.Rects()[3].Width < -5f);
    }

    [Fact]
    public void New_items_are_never_placed_inside_the_view_when_generation_is_kept_out_of_it()
    {
        using var rig = new ParalaxRig(layer =>
        {
            layer._isGenerationOutOfView = true;
            layer._axisSpeedKoeff = new Vector2(-1f, 0f);
            layer._startCameraOffsetX = -0.5f;
        }, blockWidth: 1f);
        rig.Start();

        // Scrolling left: the first block starts on the right edge, the next one just beyond it.
        Assert.Equal([5f, 6f], rig.Rects().Select(r => r.X));

        rig.Layer._isActiveGeneration = false;
        // Takes the two blocks to x 2 and 3. Placed edge to edge, the next one would start at 4,
        // inside the view, so the layer has to push it out to 5.
        rig.Move(3f);
        rig.Layer._isActiveGeneration = true;
        rig.Move(0.001f);

        var newest = rig.Rects()[^1];
        Assert.True(newest.X >= 5f - 1e-3f, $"the new block starts at {newest.X}, inside the view");
    }

    [Fact]
    public void A_layer_whose_factor_changes_sign_swaps_its_ends_and_every_item_s_neighbours()
    {
        using var rig = new ParalaxRig();
        rig.Start();
        var items = rig.Layer.Items.ToList();
        // The links are copied as values before the turn, because the items themselves are changed
        // by it.
        var links = items.Select(i => (i.ItemNext, i.ItemPrev)).ToList();
        var (first, last) = (rig.Layer.ItemFirst, rig.Layer.ItemLast);

        // Held still otherwise, so that only the turn changes the chain.
        rig.Layer._isActiveGeneration = false;
        rig.Layer._hideItemAction = HIDE_ITEM_ACTION.none;
        rig.Layer._axisSpeedKoeff = new Vector2(-1f, 0f);
        // The layer notices the changed sign only when it moves, so a small move is needed.
        rig.Move(0.01f);

        Assert.Same(last, rig.Layer.ItemFirst);
        Assert.Same(first, rig.Layer.ItemLast);
        Assert.Equal(links.Select(l => l.ItemPrev), items.Select(i => i.ItemNext));
        Assert.Equal(links.Select(l => l.ItemNext), items.Select(i => i.ItemPrev));
        Assert.Equal((-1, 0), rig.Layer._axisDirrectionSign);
    }

    [Fact]
    public void An_eased_stop_slows_the_layer_to_a_halt_and_calls_back_once()
    {
        using var rig = new ParalaxRig();
        rig.Start(speed: 1f);
        var calls = 0;
        rig.Controller.SetSpeed(0f, 1f, 0f, EaseType.EaseOutSine, () => calls++);
        rig.World.Seconds(0.5f);
        // Halfway through, EaseOutSine has covered sin(45°), about 0.71 of the change, which
        // leaves a speed near 0.29.
        Assert.InRange(rig.Controller.CurSpeed, 0.05f, 0.95f);

        // Takes the total to 1.1 s, past the end of the one-second easing, before the resting
        // position is read.
        rig.World.Seconds(0.6f);
        var x = rig.Layer.ItemFirst!.Transform.Position.X;
        rig.World.Seconds(1f);

        Assert.Equal(0f, rig.Controller.CurSpeed);
        Assert.Equal(1, calls);
        // Compared without tolerance: at speed exactly 0 the position must not drift at all.
        Assert.Equal(x, rig.Layer.ItemFirst!.Transform.Position.X);
    }

    /// <summary>Items listed oldest first, each linked to the one generated before it, none beyond the chain's ends.</summary>
    static void AssertChainInOrder(ParalaxLayer layer)
    {
        // Needs at least one item, since both ends are read by index.
        var items = layer.Items;
        Assert.Same(items[0], layer.ItemFirst);
        Assert.Same(items[^1], layer.ItemLast);
        Assert.Null(items[0].ItemNext);
        Assert.Null(items[^1].ItemPrev);
        // Both directions are checked, as a recycled item could keep a stale link on one side
        // only.
        for (var i = 1; i < items.Count; i++)
        {
            Assert.Same(items[i - 1], items[i].ItemNext);
            Assert.Same(items[i], items[i - 1].ItemPrev);
        }
    }
}
