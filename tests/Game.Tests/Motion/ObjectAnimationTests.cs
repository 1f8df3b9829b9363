/*
 * Checks the show and hide cycle of ObjectAnimation, which drives a list of engines (scale, alpha,
 * position) and reports starts and completions. Build makes a hidden object with the wanted number
 * of engines and a Rig that records the four events in order. Tests call Show, Hide or Stop, let
 * the world run for some seconds, and compare the events and AnimationState. A new Show or Hide is
 * judged by the current state, so the order of the calls matters.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Game.Framework;
using Playroom.Game.Motion;

namespace Playroom.Game.Tests.Motion;

public sealed class ObjectAnimationTests
{
    sealed class Rig
    {
        public required ObjectAnimation Animation { get; init; }
        public List<string> Events { get; } = [];
    }

    /// <summary>An object with scale, alpha and (optionally) more scale engines, hidden at start, its events written down.</summary>
    static Rig Build(GameTestWorld world, int engines, float speed = -0.5f, float delay = 0f)
    {
        var obj = world.World.CreateObject("shown");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animation = obj.AddComponent<ObjectAnimation>();
        animation._startVisibleState = VISIBLE_STATE.hide;
        // A negative speed is a duration, so -0.5 means half a second; a positive one is distance
        // per second.
        animation._showParam = new ObjectAnimation_Params { _speed = speed, _delay = delay };
        animation._hideParam = new ObjectAnimation_Params { _speed = speed };
        for (var i = 0; i < engines; i++)
        {
            // The second engine fades the sprite and the others scale, so two engines already mix
            // both kinds.
            if (i == 1)
            {
                var alpha = obj.AddComponent<ObjectAnimation_EngineAlpha>();
                alpha._spriteRenderers = [renderer];
                animation._engines.Add(alpha);
                continue;
            }
            // Each scale engine gets a child object of its own, so that no two of them write the
            // same transform.
            var child = world.World.CreateObject("part" + i, obj);
            var scale = child.AddComponent<ObjectAnimation_EngineScale>();
            scale._scaleTransform = child.Transform;
            animation._engines.Add(scale);
        }
        var rig = new Rig { Animation = animation };
        // The handlers are attached before Init, so the empty lists expected later also show that
        // setting the initial hidden state raises no event.
        animation.OnObjectAnimation_ShowStart += a => rig.Events.Add("show start");
        animation.OnObjectAnimation_ShowComplete += a => rig.Events.Add("show complete");
        animation.OnObjectAnimation_HideStart += a => rig.Events.Add("hide start");
        animation.OnObjectAnimation_HideComplete += a => rig.Events.Add("hide complete");
        animation.Init();
        return rig;
    }

    [Fact]
    public void A_show_with_three_engines_reports_its_start_after_the_delay_and_its_end_once()
    {
        using var world = new GameTestWorld();
        var rig = Build(world, 3, delay: 0.2f);
        rig.Animation.Show();
        // The state changes at once, while the start event waits for the delay of 0.2 s.
        Assert.Equal(ANIMATION_STATE.show_progress, rig.Animation.AnimationState);
        world.Seconds(0.1f);
        Assert.Empty(rig.Events);
        world.Seconds(0.2f);
        Assert.Equal(["show start"], rig.Events);
        // By now 0.8 s have passed and the show ended at about 0.7 s. Three engines finished, but
        // completion is reported once.
        world.Seconds(0.5f);
        Assert.Equal(["show start", "show complete"], rig.Events);
        Assert.Equal(ANIMATION_STATE.show, rig.Animation.AnimationState);
    }

    [Fact]
    public void Hide_on_a_fresh_object_does_nothing()
    {
        using var world = new GameTestWorld();
        var rig = Build(world, 2);
        // The object starts hidden, so there is nothing to hide and no event is raised.
        rig.Animation.Hide();
        world.Seconds(1f);
        Assert.Empty(rig.Events);
        Assert.Equal(ANIMATION_STATE.hide, rig.Animation.AnimationState);
    }

    [Fact]
    public void One_shot_callbacks_fire_once_and_the_last_one_stored_wins()
    {
        using var world = new GameTestWorld();
        var rig = Build(world, 1);
        var calls = new List<string>();
        rig.Animation.Show(_ => calls.Add("A"));
        world.Seconds(0.1f);
        // The show is already running, so this call does not restart it but replaces the stored
        // completion callback; A is never called.
        rig.Animation.Show(_ => calls.Add("B"));
        world.Seconds(0.6f);
        Assert.Equal(["B"], calls);
        // The object is already shown, so C is stored but not called. It waits for the next
        // completion, which is that of the hide below.
        rig.Animation.Show(_ => calls.Add("C"));
        world.Seconds(0.6f);
        Assert.Equal(["B"], calls);
        rig.Animation.Hide();
        world.Seconds(0.6f);
        Assert.Equal(["B", "C"], calls);
    }

    [Fact]
    public void Without_engines_a_show_runs_synchronously_events_before_callbacks()
    {
        using var world = new GameTestWorld();
        var rig = Build(world, 0);
        // With no engine to wait for, the whole show ends inside this call; at each stage the
        // event comes before the one-shot callback.
        rig.Animation.Show(_ => rig.Events.Add("start callback"), _ => rig.Events.Add("complete callback"));
        Assert.Equal(["show start", "start callback", "show complete", "complete callback"], rig.Events);
        Assert.Equal(ANIMATION_STATE.show, rig.Animation.AnimationState);
    }

    [Theory]
    [InlineData(-0.4f, 0.4f)]
    [InlineData(2f, 0.5f)]
    public void The_duration_is_a_time_or_the_first_engines_distance_over_the_speed(float speed, float seconds)
    {
        using var world = new GameTestWorld();
        var rig = Build(world, 2, speed);
        Assert.Equal(seconds, rig.Animation.GetAnimationTime(VISIBLE_STATE.show), 4);
    }

    [Fact]
    public void A_stopped_show_ignores_show_until_a_hide_has_run()
    {
        using var world = new GameTestWorld();
        var rig = Build(world, 1);
        rig.Animation.Show();
        world.Seconds(0.2f);
        // Stop leaves the state at show_progress. The next Show therefore takes the show as
        // already running and does nothing, and only Hide leads out of that state.
        rig.Animation.Stop();
        rig.Animation.Show();
        world.Seconds(1f);
        Assert.Equal(ANIMATION_STATE.show_progress, rig.Animation.AnimationState);
        rig.Animation.Hide();
        world.Seconds(1f);
        Assert.Equal(ANIMATION_STATE.hide, rig.Animation.AnimationState);
        // The stopped show has no completion event, although more than a second went by.
        Assert.Equal(["show start", "hide start", "hide complete"], rig.Events);
    }

    [Fact]
    public void A_position_engine_moves_only_along_the_axis_on_which_its_places_differ()
    {
        using var world = new GameTestWorld();
        world.BuildMain();
        var obj = world.World.CreateObject("slider");
        obj.Transform.Position = new Vector3(0f, 0.3f, 2f);
        var place = obj.AddComponent<ObjectPosition>();
        place._startVisibleState = VISIBLE_STATE.hide;
        // The hidden place is the current position plus the offset, (0 + 3, 0.3); the shown place
        // is where the object stood.
        place._hideMarginType = ObjectPosition.MARGIN_TYPE.Current;
        place._hideOffset = new Vector2(3f, 0f);
        var engine = obj.AddComponent<ObjectAnimation_EnginePosition>();
        var animation = obj.AddComponent<ObjectAnimation>();
        animation._objectPosition = place;
        animation._showParam = new ObjectAnimation_Params { _speed = -0.5f };
        animation._engines = [engine];
        animation.Init();
        Assert.Equal(new Vector3(3f, 0.3f, 2f), obj.Transform.Position);
        animation.Show();
        world.Seconds(0.25f);
        // Half of the 0.5 s has passed, so x is about midway between 3 and 0; the range leaves
        // room for frame steps and easing.
        Assert.InRange(obj.Transform.Position.X, 1f, 2f);
        // Compared without tolerance: y is equal in both places and must not be touched, nor may
        // z.
        Assert.Equal(0.3f, obj.Transform.Position.Y);
        world.Seconds(0.3f);
        Assert.Equal(new Vector3(0f, 0.3f, 2f), obj.Transform.Position);
    }
}
