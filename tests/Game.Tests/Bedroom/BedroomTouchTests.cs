/*
 * Drives the bedroom's coverlet, night light and music box, and checks what a gesture changes and
 * what a repeated or wrong one leaves alone. Each test builds its own BedroomRoom, sends gestures
 * through it, lets simulated time run, then reads positions, flags, sounds and the current hint.
 * The touch controller and the tutorial are reached through static instances, so they are read
 * only while a room is alive.
 */
using Playroom.Game.Audio;
using Playroom.Game.Games.Bedroom;
using Playroom.Game.Input;
using Playroom.Game.Tests.Start;
using Playroom.Game.Widgets;
using static Playroom.Game.Input.TouchObject_Swipe;

namespace Playroom.Game.Tests.Bedroom;

/// <summary>Each of the room's things takes its one gesture, once.</summary>
public sealed class BedroomTouchTests
{
    [Theory]
    [InlineData(SWIPE_DIRECTION.Left)]
    [InlineData(SWIPE_DIRECTION.Right)]
    [InlineData(SWIPE_DIRECTION.Down)]
    public void A_swipe_any_way_but_up_leaves_the_coverlet_where_it_lies(SWIPE_DIRECTION direction)
    {
        using var room = new BedroomRoom();
        var start = room.Coverlet.Transform.LocalPosition;

        room.Swipe(direction);
        // The wait matches the one after the upward swipe in the covering test, so a movement
        // started by mistake would have had time to show.
        room.World.Seconds(1.5f);

        Assert.Equal(start, room.Coverlet.Transform.LocalPosition);
        // Staying on the watch list means the coverlet can still take a later swipe; once it has
        // covered the character it must be gone from there.
        Assert.Contains(room.Coverlet._touchObject!, TouchController.instance!.WatchList);
        Assert.Equal(0, Step(room));
    }

    /// <summary>A finger put on the coverlet and lifted gives it a little tug: it lifts and settles back where it lay.</summary>
    [Fact]
    public void A_tap_on_the_coverlet_tugs_it_and_it_settles_back()
    {
        using var room = new BedroomRoom();
        var start = room.Coverlet.Transform.LocalPosition;

        room.Room.Tap(room.CoverletGrip);
        // Three frames must carry the lift past 0.01 units. The half second after that must bring
        // it back to exactly where it lay, because the final comparison has no tolerance.
        room.World.Step(3);
        Assert.True(room.Coverlet.Transform.LocalPosition.Y > start.Y + 0.01f, "the coverlet did not move");
        room.World.Seconds(0.5f);

        Assert.Equal(start, room.Coverlet.Transform.LocalPosition);
        Assert.Contains(room.Coverlet._touchObject!, TouchController.instance!.WatchList);
    }

    [Fact]
    public void A_swipe_up_covers_the_character_once_and_moves_the_hint_on()
    {
        using var room = new BedroomRoom();
        var covered = 0;
        room.Coverlet.OnBedCoverlet_Complete += _ => covered++;

        room.Cover();
        // The hint id goes from 0 to 1 and the coverlet leaves the watch list before the second
        // swipe is made, so that swipe must not raise the count again.
        Assert.Equal(1, Step(room));
        Assert.DoesNotContain(room.Coverlet._touchObject!, TouchController.instance!.WatchList);
        room.Swipe(SWIPE_DIRECTION.Up);
        room.World.Seconds(1.5f);

        Assert.Equal(1, covered);
        Assert.Equal(Bedroom_Bed_Coverlet.CoverY, room.Coverlet.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_night_light_switches_off_with_a_click_once()
    {
        using var room = new BedroomRoom();
        // Taken before the switch, to prove that the picture changed; matching _spriteOff alone
        // would also hold if both states shared one sprite.
        var on = room.Nightlight._spriteRenderer!.Sprite;

        room.LightOff();
        Assert.True(room.Room.Audio.IsSoundPlay(SOUND_TYPE.bedroom_nightlight_switch));
        Assert.False(room.Nightlight.IsOn);
        Assert.False(room.Character.IsNightlightTurn);
        Assert.Same(room.Nightlight._spriteOff, room.Nightlight._spriteRenderer.Sprite);
        Assert.NotSame(on, room.Nightlight._spriteRenderer.Sprite);
        // The first click has to die away here, otherwise the last assertion could not tell a new
        // click from the old one still playing.
        room.World.Seconds(1f);

        room.LightOff();
        Assert.False(room.Nightlight.IsOn);
        Assert.False(room.Room.Audio.IsSoundPlay(SOUND_TYPE.bedroom_nightlight_switch));
    }

    /// <summary>A touch on the box while it opens or once it is open changes nothing: the lid stays up and the tune plays on.</summary>
    [Fact]
    public void A_touch_on_the_open_music_box_does_nothing()
    {
        using var room = new BedroomRoom();
        var box = RoomScene<Bedroom_General>.At(room.Musicbox);
        room.Room.Tap(box);
        room.World.Seconds(0.5f);
        // This tap falls half a second into the opening, before the wait for the tune; a later one
        // comes when the tune is already playing.
        room.Room.Tap(box);
        Assert.True(room.World.StepUntil(() => room.Character.IsMusicboxPlay, 180));
        // Counting starts only after the tune has begun, so the regular start is left out and the
        // expected number is 0.
        var played = 0;
        room.Musicbox.OnMusicbox_Play += _ => played++;

        room.Room.Tap(box);
        room.World.Seconds(3f);

        Assert.True(room.Musicbox.IsOn);
        Assert.Equal(Bedroom_Musicbox_Cover.OpenAngle, room.Musicbox._cover!.Angle);
        Assert.Equal(0, played);
        Assert.True(room.Room.Audio.IsSoundPlay(SOUND_TYPE.bedroom_musicbox));
        Assert.True(room.Musicbox._particleSystem!.Emitting);
    }

    /// <summary>The hint points at the coverlet first, then at whichever of the light and the box is left, and at nothing once both are done.</summary>
    [Fact]
    public void The_hint_moves_on_to_what_is_left()
    {
        using var room = new BedroomRoom();
        var tutorial = TutorialController.instance!;
        Assert.IsType<TutorialController_InfoDrag>(tutorial.CurInfo);

        room.Cover();
        room.LightOff();
        Assert.IsType<TutorialController_InfoTouch>(tutorial.CurInfo);
        // ActiveSelf reads the light's own flag, while ActiveInHierarchy on the box also needs its
        // parents to be active, which is the stricter test of a hint that should show.
        Assert.False(room.Nightlight._tutorialPoint!.ActiveSelf);
        Assert.True(room.Musicbox._tutorialPoint!.ActiveInHierarchy);

        room.OpenBox();
        Assert.Null(tutorial.CurInfo);
    }

    /// <summary>
    /// The id comes from the static tutorial controller: 0 while the coverlet is still to be drawn
    /// up, 1 right after.
    /// </summary>
    static int Step(BedroomRoom room) => TutorialController.instance!.CurInfoId;
}
