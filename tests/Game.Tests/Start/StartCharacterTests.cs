/*
 * Runs the hub's character through its idle cycle, hint, wish and touch reactions, by letting
 * world time pass and by touching its body parts. xUnit builds a new instance for each case, so
 * each gets its own started scene, and Dispose ends it. The small properties read the live
 * character on every access, so a test can wait with UntilPlays and then look at the state of that
 * moment.
 */
using System.Numerics;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Start;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Start;

public sealed class StartCharacterTests : IDisposable
{
    readonly RoomScene<Start_General> _scene = new(LEVEL_TYPE.Start);

    public void Dispose() => _scene.Dispose();

    Start_Character Character => _scene.Scene._character!;

    string Animation => Character.CurrentAnimation;

    /// <summary>
    /// The entry playing on track 0. Its identity tells a reaction that runs on from one that was
    /// started again under the same name.
    /// </summary>
    Engine.Skeleton.TrackEntry Entry => Character._skeletonAnimation!.State.GetCurrent(0)!;

    /// <summary>Where a finger touches a body part: the middle of the last of its areas (the belly, the right hand, the right foot …).</summary>
    Vector2 PartAt(string part) => Character._colliders.Single(c => c.Name == part)._touchObject!._colliders2D[^1].WorldBounds.Center;

    void UntilPlays(string animation) => _scene.Until(() => Animation, animation);

    [Fact]
    public void The_idle_cycle_runs_idle_waiting_idle_wish_and_comes_round_again()
    {
        var started = new List<string>();
        // The first idle is already playing when this handler is added, so the recorded list
        // begins with waiting.
        Character._skeletonAnimation!.State.Started += e => started.Add(e.AnimationName);
        _scene.World.Seconds(30f);

        string[] cycle = ["start_idle", "waiting", "start_idle", "start_desire"];
        Assert.True(started.Count >= 8, string.Join(", ", started));
        // Eight starts are compared: three left of the running cycle, a full cycle of four, and
        // the idle that opens the next.
        Assert.Equal([.. cycle.Skip(1), .. cycle, "start_idle"], started.Take(8));
        Assert.Equal(0, _scene.World.Host.Log.ErrorCount);
    }

    [Fact]
    public void Waiting_sounds_then_the_hint_taps_a_body_part_until_the_next_idle_ends_and_the_wish_shows_the_bubble()
    {
        UntilPlays("waiting");
        _scene.World.Step();
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.common_waiting));
        Assert.False(_scene.Finger.IsShow);

        UntilPlays("start_idle");
        Assert.True(_scene.Finger.IsShow);
        Assert.IsType<TutorialFinger_MoveTouch>(_scene.Finger.Mover);

        UntilPlays("start_desire");
        Assert.False(_scene.Finger.IsShow);
        _scene.World.Step();
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.common_desire));
        // Gives the bubbles time to open before all of them must show; the same wait further down
        // lets them close.
        _scene.World.Seconds(0.7f);
        Assert.All(Character._mound!._bubbles, b => Assert.True(b.IsShow));
        Assert.NotNull(Character._mound.CurIco);

        UntilPlays("start_idle");
        _scene.World.Seconds(0.7f);
        Assert.All(Character._mound._bubbles, b => Assert.False(b.IsShow));
    }

    [Theory]
    [InlineData("Body", "start_touch_body", SOUND_TYPE.start_body)]
    [InlineData("Bow", "start_touch_bow", SOUND_TYPE.start_bow)]
    [InlineData("Hand", "start_touch_hand", SOUND_TYPE.start_hand)]
    [InlineData("Head", "start_touch_head", SOUND_TYPE.start_head)]
    [InlineData("Leg", "start_touch_leg", SOUND_TYPE.start_leg)]
    public void A_touch_on_a_body_part_plays_its_reaction_and_its_sound_at_once(string part, string reaction, SOUND_TYPE sound)
    {
        var at = PartAt(part);
        // The finger stays down during the checks, so the reaction must come from the press and
        // not from the lift.
        _scene.World.Down(at.X, at.Y);

        Assert.Equal(reaction, Animation);
        // Nothing may be queued behind the reaction at this point.
        Assert.False(Entry.HasNext);
        Assert.True(_scene.Audio.IsSoundPlay(sound));
        Assert.Equal(reaction, Character.ColliderAnim);
        _scene.World.Up(at.X, at.Y);
    }

    [Fact]
    public void The_same_part_again_while_its_reaction_plays_does_nothing_and_another_part_switches_at_once()
    {
        _scene.Tap(PartAt("Head"));
        var reaction = Entry;
        _scene.World.Seconds(0.3f);

        _scene.Tap(PartAt("Head"));

        // A restart would play the same animation name under a new entry, so the entries
        // themselves are compared.
        Assert.Same(reaction, Entry);
        // A second answer to the head would have added another sound of this type to the list.
        Assert.Single(_scene.Audio.List_PlaySound, s => s.selfSoundType == SOUND_TYPE.start_head);

        _scene.Tap(PartAt("Body"));
        Assert.Equal("start_touch_body", Animation);
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.start_body));
    }

    [Fact]
    public void A_touch_during_the_wish_hides_the_bubble_and_the_hint_at_once()
    {
        UntilPlays("start_desire");
        _scene.World.Seconds(0.7f);
        Assert.All(Character._mound!._bubbles, b => Assert.True(b.IsShow));

        _scene.Tap(PartAt("Hand"));
        _scene.World.Seconds(0.7f);

        Assert.Equal("start_touch_hand", Animation);
        Assert.All(Character._mound._bubbles, b => Assert.False(b.IsShow));
        Assert.False(_scene.Finger.IsShow);
    }

    [Fact]
    public void When_a_reaction_ends_the_idle_cycle_starts_again_and_the_part_answers_anew()
    {
        _scene.Tap(PartAt("Leg"));
        UntilPlays("start_idle");

        Assert.Equal("", Character.ColliderAnim);
        // Waiting queued behind the idle shows that the whole cycle is back, not just a lone idle
        // animation.
        Assert.Equal("waiting", Entry.Next?.AnimationName);
        // The same part is tapped on purpose: with ColliderAnim empty again, it must no longer
        // count as still reacting.
        _scene.Tap(PartAt("Leg"));
        Assert.Equal("start_touch_leg", Animation);
    }
}
