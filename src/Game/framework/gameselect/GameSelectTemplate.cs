using Playroom.Engine.Scene;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games.Demo;
using Playroom.Game.Motion;
using Playroom.Game.Widgets;
using static Playroom.Game.Framework.GameSelect.GameSelectLayout;

namespace Playroom.Game.Framework.GameSelect;

/// <summary>
/// The game-select scene: a playroom wall with three big picture cards — balloons in a blue sky,
/// the runner on green hills, the tree climb into the starry sky — and the back button. Two ways
/// lead here, the hub's button and the game room's tablet; back returns to the game room when the
/// child came from there, and to the hub otherwise (also after a game, whose own back leads here).
/// </summary>
public sealed class GameSelectTemplate : GameMainTemplate
{
    /// <summary>The cards' pictures, in the order of <see cref="GameSelect_General.Games"/>.</summary>
    static readonly string[] CardPictures = ["gameselect/balloons", "gameselect/runner", "gameselect/jump"];

    public override string Name => "GameSelect";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.GameSelect;

    protected override void Build(SceneObject root)
    {
        SceneBackground.Add(root, "gameselect/background", BackgroundOrder);
        var buttons = AddButtons(root);
        var layout = new GameScreenLayout { _objectPositions = [ScreenEdges.KeepGap(buttons._buttons[^1], ObjectPosition.MARGIN_TYPE.Top_left)] };
        root.AddComponent(layout);
        root.AddComponent(new GameSelect_General
        {
            _levelCur = LEVEL_TYPE.GameSelect,
            _levelPrev = LevelManager.instance?.LevelPrev == LEVEL_TYPE.Gameroom ? LEVEL_TYPE.Gameroom : LEVEL_TYPE.Start,
            _gameButtonsClass = buttons,
            _screenLayout = layout,
        });
    }

    /// <summary>The three game cards from left to right, then back; each shows by itself as the scene is built.</summary>
    static GameButtonsClass AddButtons(SceneObject root)
    {
        var bar = root.World.CreateObject("Buttons", root);
        var buttons = bar.AddComponent<GameButtonsClass>();
        for (var i = 0; i < Cards.Length; i++)
        {
            var card = DemoButton.Add(bar, GameSelect_General.Games[i].Button, CardPictures[i], Cards[i], CardSize, CardShowDelay + i * CardShowStep);
            card.GetComponent<ButtonPlugin_AnimationIdle>()!._scaleKoeff = CardBreathing;
            buttons._buttons.Add(card);
        }
        buttons._buttons.Add(DemoButton.Add(bar, BackKey.BackButtonName, "ui/buttons/back", DemoButton.BackCorner, 1f, BackShowDelay));
        foreach (var button in buttons._buttons) button._objectAnimation!._startAction = VISIBLE_STATE.show;
        return buttons;
    }
}
