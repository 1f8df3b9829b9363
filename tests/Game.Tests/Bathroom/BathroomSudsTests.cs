/*
 * Plays the bathroom's water, sponge, shower and duck through simulated touches and checks
 * bubbles, foam and wobble against the scene's own objects. Every test gets a fresh _scene, since
 * xUnit builds the class anew for each. Glide turns a stroke into single moves, so its number of
 * moves sets the speed; Lather builds on it to cover the head with foam, and ToggleShower starts
 * or stops the rinsing. Bubbles, drops and flakes come from pools, so the tests also check that
 * they go back there.
 */
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Bathroom;
using Playroom.Game.Motion;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Bathroom;

/// <summary>Bubbles from the water, foam from the sponge, the shower rinsing it, and the duck's wobble.</summary>
public sealed class BathroomSudsTests : IDisposable
{
    readonly RoomScene<Bathroom_General> _scene = new(LEVEL_TYPE.Bathroom);

    public void Dispose() => _scene.Dispose();

    Bathroom_General Room => _scene.Scene;

    Bathroom_Bath_BubbleController Water => Room._bathController!._bubbleController!;

    Bathroom_Character_FoamController Foam => Room._character!._foamController!;

    Bathroom_Tool Sponge => Room._toolsController!._tools.Single(t => t._bathToolType == BATH_TOOL_TYPE.sponge);

    /// <summary>
    /// Searches the scene afresh into a new list, so a result kept by a caller does not follow
    /// later bubbles.
    /// </summary>
    List<Bathroom_Bath_Bubble> Bubbles()
    {
        var shown = new List<Bathroom_Bath_Bubble>();
        Room.SceneObject.GetComponentsInChildren(shown);
        return shown;
    }

    static readonly Vector2 OnWater = new(-0.5f, -0.5f);

    [Fact]
    public void A_finger_held_still_on_the_water_makes_no_bubble_its_first_movement_makes_one_then_one_per_stretch_of_travel()
    {
        _scene.World.Down(OnWater.X, OnWater.Y);
        for (var i = 0; i < 10; i++) _scene.World.Move(OnWater.X, OnWater.Y);
        Assert.Empty(Bubbles());
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_bubbles));

        // The first real movement gives a bubble at once, however short: 0.01 units are enough
        // here, without a full _needDist.
        _scene.World.Move(OnWater.X + 0.01f, OnWater.Y);
        Assert.Single(Bubbles());

        // Then one bubble per stretch of the needed distance.
        var x = OnWater.X + 0.01f;
        // Twenty steps of a quarter of _needDist cover five full stretches, so five bubbles join
        // the first and make six.
        for (var i = 0; i < 20; i++) _scene.World.Move(x += Water._needDist / 4f, OnWater.Y);
        Assert.Equal(1 + 5, Bubbles().Count);
        _scene.World.Up(x, OnWater.Y);
        // The sound is looked at 0.6 s after the finger lifts, so it need not stop on the very
        // frame of the release.
        _scene.World.Seconds(0.6f);
        Assert.False(_scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_bubbles));
    }

    [Fact]
    public void Every_bubble_point_is_used_once_before_any_is_used_again()
    {
        var count = Water._points.Count;
        // The first round shows that no point repeats before all are used; the next two show that
        // the same holds each time the points start over.
        for (var round = 0; round < 3; round++)
        {
            var used = Enumerable.Range(0, count).Select(_ => Water.GetPoint()).ToList();
            Assert.Equal(count, used.Distinct().Count());
        }
    }

    [Fact]
    public void A_bubble_rises_off_the_top_of_the_screen_and_goes_back_to_its_pool()
    {
        Water.AddBubble();
        var bubble = Assert.Single(Bubbles());
        _scene.World.Seconds(1f);
        Assert.True(bubble.Transform.Position.Y > -0.4f, "the bubble did not rise");
        Assert.Equal(1f, bubble._spriteRenderer!.Color.A, 3);
        // The limit is 1800 frames, or 30 s, so a bubble that gets stuck fails the test instead of
        // hanging it.
        Assert.True(_scene.World.StepUntil(() => !bubble.SceneObject.ActiveSelf, 60 * 30), "the bubble never left");
        Assert.Contains(bubble, Pool("BubblePool").Waiting);
        // Being back in the pool is not enough: the shake must have stopped too, so that a waiting
        // bubble is at rest.
        Assert.Equal(Playroom.Game.Motion.Shake_Main.SHAKE_STATE.stop, bubble._shakePosition!.ShakeState);
    }

    /// <summary>A drop or a bubble pops at the first touch, with its sound, and a second touch finds nothing there.</summary>
    [Theory]
    [InlineData("bubble")]
    [InlineData("drop")]
    public void A_bubble_or_a_drop_pops_at_one_touch_only(string kind)
    {
        Component popped;
        SOUND_TYPE sound;
        string pool;
        if (kind == "bubble")
        {
            Water.AddBubble();
            popped = Bubbles().Single();
            (sound, pool) = (SOUND_TYPE.bathroom_bubble_pop, "BubblePool");
        }
        else
        {
            var pistol = Room._toolsController!._tools.Single(t => t._bathToolType == BATH_TOOL_TYPE.pistol);
            _scene.Drag(RoomScene<Bathroom_General>.At(pistol), new(1f, 0.6f));
            // 90 frames are 1.5 s, enough for the first drop, which comes about a second after the
            // pistol is handed over.
            Assert.True(_scene.World.StepUntil(() => Room.SceneObject.GetComponentInChildren<Bathroom_Character_PistolShot>() is not null, 90), "no drop was shot");
            popped = Room.SceneObject.GetComponentInChildren<Bathroom_Character_PistolShot>()!;
            (sound, pool) = (SOUND_TYPE.bathroom_water_pop, "DropPool");
        }
        _scene.World.Seconds(0.3f);
        var at = RoomScene<Bathroom_General>.At(popped.SceneObject.GetComponent<Playroom.Game.Input.TouchObject>()!._spriteRenderer!.Transform);
        // Counted before the tap, because no second tap is made: the watch list being shorter by
        // one is what shows that a later touch would find nothing.
        var touches = Playroom.Game.Input.TouchController.instance!.WatchList.Count;

        _scene.Tap(at);
        Assert.True(_scene.Audio.IsSoundPlay(sound));
        Assert.Equal(touches - 1, Playroom.Game.Input.TouchController.instance!.WatchList.Count);
        Assert.True(_scene.World.StepUntil(() => !popped.SceneObject.ActiveSelf, 60), "the burst never ended");
        Assert.Contains(popped, Pool(pool).Waiting);
    }

    [Fact]
    public void The_sponge_rubbed_fast_over_the_head_lathers_it_slowly_or_off_the_head_not_at_all()
    {
        var head = Foam._polygonCollider!.WorldBounds;
        var start = RoomScene<Bathroom_General>.At(Sponge);
        _scene.World.Down(start.X, start.Y);
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_wisp));

        // Slowly onto the head and over it: a thousandth of a unit a frame, 0.06 units a second.
        var left = new Vector2(head.Center.X - 0.1f, head.Center.Y);
        // The distance divided by 0.001 gives the number of moves, so a way of 0.8 units takes
        // about 800. The stroke over the head below keeps the same pace: 0.2 units in 200 moves.
        Glide(start, left, (int)(Vector2.Distance(start, left) / 0.001f));
        Glide(left, new(head.Center.X + 0.1f, head.Center.Y), 200);
        Assert.False(Foam.HasFoam);
        // Fast, but beside the head.
        Glide(new(1f, 0.5f), new(1.4f, 0.5f), 10);
        // These moves are 0.04 units long, forty times the slow ones. The first of them also leaps
        // from the head to x = 1, and that must not make foam either.
        Assert.False(Foam.HasFoam);
        // Fast over the head.
        Glide(new(head.X + 0.05f, head.Center.Y), new(head.XMax - 0.05f, head.Center.Y), 10);
        Assert.True(Foam.HasFoam);
        // A rectangle of no size stands for each flake, so only its position has to lie within the
        // head's bounds; its picture may reach over the edge.
        Assert.All(Foam.Foam, f => Assert.True(TouchTargets.Inside(new(f.Transform.Position.X, f.Transform.Position.Y, 0f, 0f), head)));

        _scene.World.Up(head.XMax - 0.05f, head.Center.Y);
        _scene.World.Step();
        Assert.False(_scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_wisp));
        Assert.Equal(Sponge.StartPos, Sponge.Transform.Position);
    }

    /// <summary>The shower rinses every flake off, each in its own time; turned off midway, each keeps how far it had got.</summary>
    [Fact]
    public void The_shower_rinses_every_flake_of_foam_off_and_stopping_it_keeps_their_progress()
    {
        Lather();
        // A copy, because the controller's list must be empty at the end while the flakes
        // themselves are still to be checked.
        var flakes = Foam.Foam.ToList();
        Assert.True(flakes.Count >= 10, $"only {flakes.Count} flakes");

        ToggleShower();
        _scene.World.Seconds(1f);
        ToggleShower();
        var progress = flakes.Select(f => f.HideProgress).ToList();
        // After a second every flake must be partly rinsed and none finished; otherwise the count
        // taken after the pause would not match.
        Assert.All(progress, p => Assert.InRange(p, 0.3f, 0.7f));
        _scene.World.Seconds(2f);
        // Compared without tolerance: with the water off, even a tiny change in progress fails.
        Assert.Equal(progress, flakes.Select(f => f.HideProgress));
        Assert.Equal(flakes.Count, Foam.Foam.Count);

        ToggleShower();
        _scene.World.Seconds(2.2f);
        Assert.False(Foam.HasFoam);
        Assert.All(flakes, f => Assert.False(f.SceneObject.ActiveSelf));
        // Equal counts mean that every flake came back and that the pool holds no others.
        Assert.Equal(flakes.Count, Pool("FoamPool").Waiting.Count);
    }

    [Fact]
    public void The_foam_the_head_carries_is_bounded_however_long_it_is_lathered()
    {
        for (var i = 0; i < 20; i++) Lather();
        // The lower bound of 1 keeps the test from passing on a head with no foam at all.
        Assert.InRange(Foam.Foam.Count, 1, Foam._maxFoam);
    }

    [Fact]
    public void The_poked_duck_squeaks_and_wobbles_for_a_second_and_a_poke_meanwhile_changes_nothing()
    {
        var duck = Room._bathController!._duck!;
        Poke();
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_duck));
        Assert.True(duck.IsTouchDown);
        _scene.World.Seconds(0.5f);
        Assert.InRange(duck._shakPosition!._timeScale, 2.3f, 2.5f);
        Poke();
        // This is 1.1 s after the first poke but only 0.6 s after the second. Had the second
        // started the wobble again, it would last until about 1.5 s and IsTouchDown would still be
        // true.
        _scene.World.Seconds(0.6f);
        Assert.False(duck.IsTouchDown);
        Assert.Equal(1f, duck._shakPosition._timeScale);
        Assert.Equal(1f, duck._shakRotation!._timeScale);

        void Poke() => _scene.Tap(RoomScene<Bathroom_General>.At(duck._touchObject!._spriteRenderer!.Transform));
    }

    [Fact]
    public void The_duck_swims_between_its_two_ends_turning_round_for_each_length()
    {
        var duck = Room._bathController!._duck!;
        var xs = new List<float>();
        var turns = 0;
        var facing = duck.Transform.LocalScale.X;
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            _scene.World.Step();
            xs.Add(duck.Transform.LocalPosition.X);
            // The sign and size of the X scale serve as the facing; each frame on which it differs
            // from the one before counts as a turn.
            if (duck.Transform.LocalScale.X != facing) (turns, facing) = (turns + 1, duck.Transform.LocalScale.X);
        }
        // The duck must come within 0.05 of each end yet may pass it by no more than 0.0001, which
        // allows for rounding.
        Assert.InRange(xs.Min(), duck._leftPosX - 1e-4f, duck._leftPosX + 0.05f);
        Assert.InRange(xs.Max(), duck._rightPosX - 0.05f, duck._rightPosX + 1e-4f);
        Assert.True(turns >= 3, $"{turns} turns");
    }

    /// <summary>Rubs the sponge fast to and fro over the head, then puts it back.</summary>
    void Lather()
    {
        var head = Foam._polygonCollider!.WorldBounds;
        var start = RoomScene<Bathroom_General>.At(Sponge);
        _scene.World.Down(start.X, start.Y);
        for (var pass = 0; pass < 3; pass++)
        {
            // The three passes run at a quarter, half and three quarters of the head's height,
            // each with a way back 0.03 higher.
            var y = head.Y + head.Height * (0.25f + 0.25f * pass);
            Glide(new(head.X + 0.04f, y), new(head.XMax - 0.04f, y), 8);
            Glide(new(head.XMax - 0.04f, y + 0.03f), new(head.X + 0.04f, y + 0.03f), 8);
        }
        _scene.World.Up(head.X + 0.04f, head.Center.Y);
    }

    void Glide(Vector2 from, Vector2 to, int moves)
    {
        // Both ends are included, so 8 moves make 9 calls. The count must be at least 1, as zero
        // would divide 0 by 0 and give NaN positions.
        for (var i = 0; i <= moves; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)moves);
            _scene.World.Move(at.X, at.Y);
        }
    }

    void ToggleShower()
    {
        _scene.Tap(RoomScene<Bathroom_General>.At(Room._bathController!._shower!._handle!));
        _scene.World.Step();
    }

    /// <summary>
    /// The name must be that of a child in the scene which carries an ObjectPool; a wrong name ends
    /// in a null reference, not a failed assertion.
    /// </summary>
    ObjectPool Pool(string name) => Room.SceneObject.FindChild(name)!.GetComponent<ObjectPool>()!;
}
