using Playroom.Game.Framework;
using Playroom.Game.Games.Jump;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Jump;

/// <summary>Game after game of random taps, each ended by the countdown and started again from the result popup.</summary>
public sealed class JumpLongPlayTests
{
    const int Games = 6;

    [Fact]
    public void Every_game_starts_with_the_world_as_the_one_before_left_it_and_nothing_is_logged()
    {
        using var jump = new JumpScene();
        var taps = new Random(5);
        var startCounts = new List<int>();
        for (var game = 0; game < Games; game++)
        {
            startCounts.Add(jump.World.World.ObjectCount);
            var popup = jump.Scene._popupComplete!;
            var begun = jump.World.World.Time.FrameCount;
            // Anywhere below the back button; a game lasts a minute and a half at most, clocks included.
            for (var frame = 0L; popup.AnimationState != ANIMATION_STATE.show; frame = jump.World.World.Time.FrameCount - begun)
            {
                Assert.True(frame < 90 * 60, $"game {game} never ended; {GameMainClass.instance?.GetType().Name} is live");
                jump.Room.Tap(new(taps.NextSingle() * 3f - 1.5f, taps.NextSingle() * 1.1f - 0.8f));
                jump.World.Step(taps.Next(10, 50));
            }
            Assert.True(jump.Character.JumpCountMax > 5, $"game {game}: only {jump.Character.JumpCountMax} levels climbed");
            var again = popup._buttons.Single(b => b.Name == Popup_Complete.AgainButtonName);
            jump.PlayAgainWith(again);
        }

        // The first game's count includes what the first scene change makes and keeps (the loading scene).
        Assert.All(startCounts.Skip(2), count => Assert.Equal(startCounts[1], count));
        Assert.Equal(0, jump.World.Host.Log.ErrorCount);
        Assert.Equal(0, jump.World.Host.Log.ExceptionCount);
    }
}
