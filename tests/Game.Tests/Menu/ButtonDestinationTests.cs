using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Menu;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Menu;

/// <summary>Where each button of the menu and the game select leads, and that each answers a finger at once.</summary>
public sealed class ButtonDestinationTests
{
    /// <summary>The buttons that lead to a level, with that level.</summary>
    public static TheoryData<LEVEL_TYPE, string, LEVEL_TYPE> LevelButtons => new()
    {
        { LEVEL_TYPE.Menu, Menu_General.PlayButton, LEVEL_TYPE.Start },
        { LEVEL_TYPE.GameSelect, "BtnGame_1", LEVEL_TYPE.Game_Balloons },
        { LEVEL_TYPE.GameSelect, "BtnGame_2", LEVEL_TYPE.Game_Runner },
        { LEVEL_TYPE.GameSelect, "BtnGame_3", LEVEL_TYPE.Game_Jump },
        { LEVEL_TYPE.GameSelect, "BtnBack", LEVEL_TYPE.Start },
    };

    /// <summary>The menu's buttons that lead out of the game instead: back (leaving the app) and the grown-ups' overlay.</summary>
    static readonly string[] MenuButtonsOut = ["BtnBack", Menu_General.SiteButton];

    /// <summary>
    /// A level with a scene of its own is entered; one without keeps the level manager's fallback (its
    /// first template) and is named once in the log.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelButtons))]
    public void Each_button_presses_clicks_and_leads_to_its_level_or_names_it_as_not_built(LEVEL_TYPE scene, string button, LEVEL_TYPE level)
    {
        using var run = new SceneRun(scene);
        var pressed = run.Button(button).GetComponent<ButtonPlugin_AnimationTouch>()!;
        run.Touch(button);
        Assert.True(pressed.IsTouchDown, "the button did not press");
        run.Release(button);
        Assert.True(AudioController.instance!.IsSoundPlay(SOUND_TYPE.common_click), "the button did not click");
        Assert.True(run.World.StepUntil(() => run.Scene.LevelToLoad != LEVEL_TYPE.EXIT, 60), "no scene change began");
        Assert.Equal(level, run.Scene.LevelToLoad);
        Assert.True(run.World.StepUntil(() => run.Created.Count == 2, 1200), "no level came next");

        var templates = run.Manager._templates;
        var notBuilt = run.Lines.Count(line => line == SceneRun.NotBuiltLine(level));
        if (templates.Exists(t => t.LevelCur == level))
        {
            Assert.Equal(level, run.Created[1]);
            Assert.Equal(0, notBuilt);
        }
        else
        {
            Assert.Equal(templates[0].LevelCur, run.Created[1]);
            Assert.Equal(1, notBuilt);
        }
        Assert.Equal(0, run.World.Host.Log.ErrorCount);
    }

    [Theory]
    [InlineData(LEVEL_TYPE.Menu)]
    [InlineData(LEVEL_TYPE.GameSelect)]
    public void Every_button_of_the_scene_is_accounted_for(LEVEL_TYPE scene)
    {
        using var run = new SceneRun(scene);
        var known = LevelButtons.Where(row => (LEVEL_TYPE)row[0] == scene).Select(row => (string)row[1]).ToList();
        if (scene == LEVEL_TYPE.Menu) known.AddRange(MenuButtonsOut);
        Assert.Equal(known.Order(), run.Scene._gameButtonsClass!._buttons.Select(b => b.Name).Order());
    }
}
