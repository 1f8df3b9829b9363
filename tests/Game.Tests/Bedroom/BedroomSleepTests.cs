/*
 * Follows the character from lying awake to sleep, through the cold, the tries at sleeping and the
 * yawn. The tests do the three actions through BedroomRoom, whose Cover and OpenBox step the world
 * until their effect is reached, and then read the animation that plays. What was done before the
 * coverlet comes up, and how long the character lay uncovered, decide which animation follows.
 */
using Playroom.Game.Audio;
using Playroom.Game.Games.Bedroom;
using static Playroom.Game.Games.Bedroom.Bedroom_Character_Anim;

namespace Playroom.Game.Tests.Bedroom;

/// <summary>The character falls asleep when the coverlet is on, the light off and the music box playing, whatever the order.</summary>
public sealed class BedroomSleepTests
{
    /// <summary>
    /// All six orders of the three actions, so each action comes last twice.
    /// </summary>
    public static TheoryData<string, string, string> Orders => new()
    {
        { "cover", "light", "box" },
        { "cover", "box", "light" },
        { "light", "cover", "box" },
        { "light", "box", "cover" },
        { "box", "cover", "light" },
        { "box", "light", "cover" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Any_order_of_the_three_puts_the_character_to_sleep_at_the_last_one_and_stops_the_music(string first, string second, string last)
    {
        using var room = new BedroomRoom();
        Assert.True(room.Room.Audio.IsMusicPlay(MUSIC_TYPE.bedroom));

        room.Do(first);
        room.Do(second);
        // Three seconds with two of the three done show that the character is not merely slow to
        // fall asleep, but waits for the last one.
        room.World.Seconds(3f);
        Assert.False(room.Character.IsSleep);
        Assert.NotEqual(Sleep, room.Playing);

        room.Do(last);
        room.World.Step();

        Assert.True(room.Character.IsSleep);
        Assert.Equal(Sleep, room.Playing);
        // Sound and music don't change in the same frame as the animation: the sleeping sound gets
        // up to 10 steps to start, the music up to 120, two seconds at 60 steps a second, to stop.
        Assert.True(room.World.StepUntil(() => room.Room.Audio.IsSoundPlay(SOUND_TYPE.bedroom_sleep), 10));
        Assert.True(room.World.StepUntil(() => !room.Room.Audio.IsMusicPlay(MUSIC_TYPE.bedroom), 120), "the room's music played on");
        Assert.False(room.Room.Finger.IsShow);
    }

    [Fact]
    public void With_the_light_off_and_the_box_open_the_character_shivers_until_covered_then_sleeps_at_once()
    {
        using var room = new BedroomRoom();
        room.LightOff();
        room.OpenBox();
        // Long enough uncovered for the character to pass from lying quietly into the cold, with
        // its sound.
        room.World.Seconds(6f);
        Assert.Equal(Cold, room.Playing);
        Assert.True(room.Room.Audio.IsSoundPlay(SOUND_TYPE.bedroom_freeze));

        room.Cover();
        room.World.Step();

        Assert.Equal(Sleep, room.Playing);
        // The animation switches at once, while the sound may need a few more steps to end.
        Assert.True(room.World.StepUntil(() => !room.Room.Audio.IsSoundPlay(SOUND_TYPE.bedroom_freeze), 10), "the shivering sound went on");
    }

    /// <summary>Covered before the chill has set in: the cold never starts, nor its sound, and the first try at sleeping follows at once.</summary>
    [Fact]
    public void Covering_while_the_character_still_lies_quietly_skips_the_cold()
    {
        using var room = new BedroomRoom();
        Assert.Equal(IdleSleep, room.Playing);

        room.Cover();
        // No step is needed before this check, as Cover has already stepped until the coverlet
        // lies in place.
        Assert.Equal(FallsAsleep1, room.Playing);
        room.World.Seconds(6f);

        Assert.False(room.Anim.IsColdPlay);
        Assert.False(room.Room.Audio.IsSoundPlay(SOUND_TYPE.bedroom_freeze));
        Assert.DoesNotContain(room.Playing, new[] { ColdStart, Cold, ColdEnd });
    }

    /// <summary>Under the coverlet the character tries to fall asleep: restlessly while the light burns and no music plays, drowsily once either is done.</summary>
    [Theory]
    [InlineData("", FallsAsleep1)]
    [InlineData("light", FallsAsleep2)]
    [InlineData("box", FallsAsleep2)]
    public void The_try_at_sleeping_depends_on_the_light_and_the_music(string before, string expected)
    {
        using var room = new BedroomRoom();
        // An empty string stands for neither of the two done, and Do would take it for the box,
        // since that is its default branch.
        if (before.Length > 0) room.Do(before);
        // Waiting for the cold first makes the covering go through ColdEnd, which a character
        // covered earlier skips.
        room.Until(Cold);
        room.Cover();
        Assert.Equal(ColdEnd, room.Playing);

        room.Until(expected, 3f);
        var other = expected == FallsAsleep1 ? FallsAsleep2 : FallsAsleep1;
        // Checks each of 720 steps, 12 s, because the wrong try could come and go between two
        // single looks.
        for (var i = 0; i < 60 * 12; i++)
        {
            room.World.Step();
            Assert.NotEqual(other, room.Playing);
        }
    }

    /// <summary>
    /// Covered with the light on and no music, the character goes round: a try, the yawn, then the
    /// same try again.
    /// </summary>
    [Fact]
    public void The_yawn_follows_each_try_with_its_sound()
    {
        using var room = new BedroomRoom();
        room.Cover();
        room.Until(WantsToSleep, 4f);
        Assert.True(room.World.StepUntil(() => room.Room.Audio.IsSoundPlay(SOUND_TYPE.bedroom_yawn), 2));
        room.Until(FallsAsleep1, 4f);
    }
}
