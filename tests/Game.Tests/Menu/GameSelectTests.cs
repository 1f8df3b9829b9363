/*
 * Tests the game select scene: where its back button leads, which music it plays and how its cards
 * answer a finger. Each test starts a SceneRun on a level, touches buttons by name and compares
 * the levels created, in order, with the expected path. The back target is read from the scene's
 * _levelPrev, which depends on the level played before it.
 */
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Framework.GameSelect;
using Playroom.Game.Input;

namespace Playroom.Game.Tests.Menu;

public sealed class GameSelectTests
{
    [Fact]
    public void Back_goes_to_the_previous_level_through_the_base_handling_and_starts_no_game()
    {
        using var run = new SceneRun(LEVEL_TYPE.GameSelect);
        var select = Assert.IsType<GameSelect_General>(run.Scene);
        // Started directly, with no level before it, the scene falls back to the hub.
        Assert.Equal(LEVEL_TYPE.Start, select._levelPrev);

        run.Press("BtnBack");
        Assert.Equal(LEVEL_TYPE.Start, select.LevelToLoad);
        Assert.True(AudioController.instance!.IsSoundPlay(SOUND_TYPE.common_click));
        Assert.True(run.WaitFor(LEVEL_TYPE.Start));

        Assert.Equal([LEVEL_TYPE.GameSelect, LEVEL_TYPE.Start], run.Created);
        Assert.DoesNotContain(run.Lines, line => line.Contains("is not built yet", StringComparison.Ordinal));
        Assert.Equal(1, run.Manager.InterstitialRequests);
    }

    /// <summary>
    /// Two ways lead to the game select, the hub's button and the game room's tablet; back goes the
    /// way the child came, and to the hub after a game (whose own back leads to the game select).
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TYPE.Gameroom, LEVEL_TYPE.Gameroom)]
    [InlineData(LEVEL_TYPE.Start, LEVEL_TYPE.Start)]
    [InlineData(LEVEL_TYPE.Game_Balloons, LEVEL_TYPE.Start)]
    public void Back_leads_the_way_the_child_came(LEVEL_TYPE from, LEVEL_TYPE back)
    {
        // Probe levels stand in for the real ones around the real game select. The filter drops
        // the starting level from the extra probes, so no level has two templates: from Start only
        // Gameroom is added, from Game_Balloons both are.
        GameMainTemplate[] templates =
        [
            new ProbeTemplate(from, next: LEVEL_TYPE.GameSelect),
            new GameSelectTemplate(),
            .. new[] { LEVEL_TYPE.Start, LEVEL_TYPE.Gameroom }.Where(l => l != from).Select(l => new ProbeTemplate(l)),
        ];
        using var run = new SceneRun(from, templates: templates);
        run.Scene.SetLevelNext();
        Assert.True(run.WaitFor(LEVEL_TYPE.GameSelect));
        // The buttons need time to finish showing before the press on back can reach them.
        run.World.Seconds(SceneRun.ShowTime);
        Assert.Equal(back, run.Scene._levelPrev);

        run.Press("BtnBack");
        Assert.True(run.WaitFor(back));
        Assert.Equal([from, LEVEL_TYPE.GameSelect, back], run.Created);
    }

    [Fact]
    public void The_selection_plays_the_game_rooms_music_and_a_card_pressed_answers_at_once()
    {
        using var run = new SceneRun(LEVEL_TYPE.GameSelect);
        var audio = AudioController.instance!;
        Assert.True(audio.IsMusicPlay(MUSIC_TYPE.gameroom));
        Assert.False(audio.IsMusicPlay(MUSIC_TYPE.menu));
        // The three game cards and the back button.
        Assert.Equal(4, TouchController.instance!.WatchList.Count);

        foreach (var (button, _) in GameSelect_General.Games)
        {
            var press = run.Button(button).GetComponent<Playroom.Game.Widgets.ButtonPlugin_AnimationTouch>()!;
            run.Touch(button);
            Assert.True(press.IsTouchDown, $"{button} did not press");
            // Slid off the card and let go: no game starts, the card lets go of its pressed look.
            run.World.Move(0f, 0.85f);
            // The lift comes at the point slid to, away from the card, so it doesn't count as a
            // press.
            run.World.Up(0f, 0.85f);
            Assert.False(press.IsTouchDown);
        }
        // EXIT is the value LevelToLoad holds while no scene change has been asked for. The click
        // sound is checked after the whole loop, so one wrongly accepted card is enough to fail
        // the test.
        Assert.Equal(LEVEL_TYPE.EXIT, run.Scene.LevelToLoad);
        Assert.False(audio.IsSoundPlay(SOUND_TYPE.common_click));
    }
}
