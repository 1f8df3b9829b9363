using Playroom.Game.Audio;
using Playroom.Game.Games.Bedroom;
using Playroom.Game.Widgets;
using static Playroom.Game.Games.Bedroom.Bedroom_Character_Anim;

namespace Playroom.Game.Tests.Bedroom;

/// <summary>Asleep, the character dreams each dream once; then the music box closes, the day comes and it wakes up.</summary>
public sealed class BedroomNightTests
{
    static void FallAsleep(BedroomRoom room)
    {
        room.Cover();
        room.LightOff();
        room.OpenBox();
        Assert.True(room.Character.IsSleep);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_dream_is_dreamt_once_before_the_day_comes_and_wakes_the_character(int seed)
    {
        using var room = new BedroomRoom(seed: seed);
        var dreams = room.Character._dreams!;
        var dreamt = new List<string>();
        dreams.OnMound_ShowComplete += () => dreamt.Add(((Bedroom_Dream_Anim)dreams.CurIco!)._animationName);
        FallAsleep(room);

        Assert.True(room.World.StepUntil(() => !room.Musicbox.IsOn, 60 * 40), "the dreams never ended");
        Assert.Equal(BedroomTemplate.Dreams.Order(), dreamt.Order());
        Assert.Equal(0f, room.Scene._bg!.DayProgress, 3);
        Assert.Equal(Sleep, room.Playing);

        room.Until(Wake, 2.5f);
        Assert.True(room.Character.IsWakeUp);
        Assert.Equal(1f, room.Scene._bg.DayProgress);
        Assert.Equal(0f, room.Scene._bg._nightSR!.Color.A);
        Assert.True(room.World.StepUntil(() => room.Room.Audio.IsSoundPlay(SOUND_TYPE.bedroom_wakeup), 10));
        Assert.False(room.Room.Audio.IsSoundPlay(SOUND_TYPE.bedroom_sleep));
        Assert.True(room.Room.Audio.IsMusicPlay(MUSIC_TYPE.bedroom));
        room.Until(IdleSleep2, 3f);
    }

    [Fact]
    public void The_dreams_come_in_a_different_order_for_different_seeds()
    {
        var orders = new HashSet<string>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            using var room = new BedroomRoom(seed: seed);
            var dreams = room.Character._dreams!;
            var order = "";
            dreams.OnMound_ShowComplete += () => order += ((Bedroom_Dream_Anim)dreams.CurIco!)._animationName + " ";
            FallAsleep(room);
            room.World.StepUntil(() => !room.Musicbox.IsOn, 60 * 40);
            orders.Add(order);
        }
        Assert.True(orders.Count > 1, "every seed dreamt in the same order");
    }

    /// <summary>The first dream comes 1.5 s after falling asleep; each is held 3 s, and the next follows a second after the bubbles are gone.</summary>
    [Fact]
    public void A_dream_comes_after_a_pause_and_is_held_a_while()
    {
        using var room = new BedroomRoom();
        var dreams = room.Character._dreams!;
        var times = new List<(string What, long Frame)>();
        dreams.OnMound_ShowComplete += () => times.Add(("shown", room.World.World.Time.FrameCount));
        dreams.OnMound_HideComplete += () => times.Add(("hidden", room.World.World.Time.FrameCount));
        FallAsleep(room);
        var asleep = room.World.World.Time.FrameCount;

        room.World.Seconds(12f);

        // Shown: 1.5 s delay, then the three bubbles 0.5 s each, 0.05 s apart; hidden the same way after 3 s; shown again a second later.
        Assert.Equal(["shown", "hidden", "shown"], times.Take(3).Select(t => t.What));
        AssertSeconds(2.1f, times[0].Frame - asleep);
        AssertSeconds(3.6f, times[1].Frame - times[0].Frame);
        AssertSeconds(1.6f, times[2].Frame - times[1].Frame);
    }

    /// <summary>A span of frames is the time to within a tenth of a second (a tween starts and reports at frame edges).</summary>
    static void AssertSeconds(float seconds, long frames) => Assert.InRange(frames / 60f, seconds - 0.1f, seconds + 0.1f);

    /// <summary>Without a dream the night ends as it begins: the box closes and the day comes straight after falling asleep.</summary>
    [Fact]
    public void With_no_dreams_the_box_closes_and_the_day_comes_at_once()
    {
        using var room = new BedroomRoom();
        room.Character._dreams!._icons.Clear();

        FallAsleep(room);

        Assert.False(room.Musicbox.IsOn);
        Assert.False(room.Musicbox._particleSystem!.Emitting);
        room.World.Step(30);
        Assert.InRange(room.Scene._bg!.DayProgress, 0.1f, 0.4f);
        Assert.All(room.Character._dreams._bubbles, b => Assert.False(b.IsShow));
        room.Until(Wake, 2.5f);
        Assert.Equal(0f, room.Musicbox._cover!.Angle, 3);
    }

    /// <summary>Awake in daylight nothing in the room reacts any more.</summary>
    [Fact]
    public void After_waking_nothing_takes_a_touch_but_the_back_button()
    {
        using var room = new BedroomRoom();
        room.Character._dreams!._icons.Clear();
        FallAsleep(room);
        room.Until(IdleSleep2, 6f);

        var watched = Playroom.Game.Input.TouchController.instance!.WatchList.Where(t => !t.IsDestroyed).Select(t => t.Name).ToList();
        Assert.Equal(["BtnBack"], watched);
        Assert.Null(TutorialController.instance!.CurInfo);
    }
}
