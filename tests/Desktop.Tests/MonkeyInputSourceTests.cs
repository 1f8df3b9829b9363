/*
 * Plays the monkey frame by frame without a game and checks the rhythm of its back key and its
 * repeatability. Play records each frame's new fingers and back presses, and the tests compare or
 * count those records. The last test leaves the monkey aside and checks how two platforms sharing
 * one log answer a request to quit.
 */
using Playroom.Desktop.Hosting;
using Playroom.Desktop.Input;
using Playroom.Engine.Input;
using Playroom.Engine.Logging;
using Playroom.Engine.Platform;

namespace Playroom.Desktop.Tests;

/// <summary>The monkey's input: touch gestures with the back key now and then, and the same run from the same seed.</summary>
public sealed class MonkeyInputSourceTests
{
    /// <summary>Per frame: the fingers that went down, and whether the back key was pressed.</summary>
    static List<(int FingersDown, bool Back)> Play(int seed, int frames)
    {
        var monkey = new MonkeyInputSource(seed, new HeadlessPlatform());
        var input = new InputState();
        var played = new List<(int, bool)>();
        for (var frame = 0; frame < frames; frame++)
        {
            // Cleared before each read, so the counts belong to this frame alone.
            input.Clear();
            monkey.Read(input);
            played.Add((input.Touches.Count(t => t.Phase == TouchPhase.Began), input.BackPressed));
        }
        return played;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_back_key_comes_once_in_15_to_25_gestures_alone_in_its_frame(int seed)
    {
        // 36,000 frames, ten minutes at 60 frames a second.
        var played = Play(seed, 60 * 60 * 10);
        var gesturesBetween = new List<int>();
        var gestures = 0;
        foreach (var (fingersDown, back) in played)
        {
            if (back)
            {
                Assert.Equal(0, fingersDown);
                gesturesBetween.Add(gestures);
                gestures = 0;
            }
            else if (fingersDown > 0)
            {
                // A frame counts as one gesture however many fingers land in it. Gestures after
                // the last back press are dropped, since their gap is unfinished.
                gestures++;
            }
        }

        // The lower bound matters for the next check, which would pass on an empty list.
        Assert.InRange(gesturesBetween.Count, 20, 200);
        Assert.All(gesturesBetween, between => Assert.InRange(between, 15, 25));
        Assert.True(gesturesBetween.Distinct().Count() > 3, "the gaps between back presses are drawn, not fixed");
    }

    [Fact]
    public void The_same_seed_plays_the_same_and_another_seed_differently()
    {
        // The lists are compared frame by frame, so one finger or back press out of place fails.
        Assert.Equal(Play(5, 20_000), Play(5, 20_000));
        Assert.NotEqual(Play(5, 20_000), Play(6, 20_000));
    }

    [Fact]
    public void A_platform_that_plays_on_says_so_when_the_game_asks_to_quit_and_one_that_does_not_quits()
    {
        var log = new Log();
        var monkeyRun = new DesktopPlatform(log) { PlaysOnWhenQuit = true };
        var player = new DesktopPlatform(log);

        monkeyRun.Quit();
        player.Quit();

        // Both were asked to quit, but the one that plays on must not raise the flag and leaves
        // its line in the log instead.
        Assert.Equal((false, true), (monkeyRun.QuitRequested, player.QuitRequested));
        Assert.True(log.Contains(DesktopPlatform.PlayOnLine));
    }
}
