using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games.Demo;
using Playroom.Game.Motion;
using Playroom.Game.Widgets;
using static Playroom.Game.Framework.Menu.MenuLayout;

namespace Playroom.Game.Framework.Menu;

/// <summary>
/// The menu scene: a sunny sky over the meadow, the character idling beside a big play button, the
/// back button in the top-left corner and the grown-ups' button (a small rounded slate square with a
/// cog) in the top-right. The menu is the way into the game, so there is nothing to go back to: back
/// asks to leave the app, and play leads to the start scene, the hub of the rooms. There is no rate
/// button: a child would only find a button that does nothing.
/// </summary>
public sealed class MenuTemplate : GameMainTemplate
{
    const string Rig = "characters/baby/baby";

    public override string Name => "Menu";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.Menu;

    public override IReadOnlyList<string> Rigs { get; } = [Rig];

    protected override void Build(SceneObject root)
    {
        SceneBackground.Add(root, "menu/background", BackgroundOrder);
        AddCharacter(root);
        var buttons = AddButtons(root);
        var layout = new GameScreenLayout
        {
            _objectPositions =
            [
                ScreenEdges.KeepGap(buttons._buttons[1], ObjectPosition.MARGIN_TYPE.Top_left),
                ScreenEdges.KeepGap(buttons._buttons[2], ObjectPosition.MARGIN_TYPE.Top_right),
            ],
        };
        root.AddComponent(layout);
        root.AddComponent(new Menu_General
        {
            _levelCur = LEVEL_TYPE.Menu,
            _levelPrev = LEVEL_TYPE.EXIT,
            _levelNext = LEVEL_TYPE.Start,
            _gameButtonsClass = buttons,
            _screenLayout = layout,
        });
    }

    /// <summary>The character waits for the child with the start scene's idle: breathing, looking round, blinking.</summary>
    static void AddCharacter(SceneObject root)
    {
        var body = root.World.CreateObject("Character", root);
        body.Transform.LocalPosition = Character;
        body.Transform.LocalScale = new Vector3(CharacterScale, CharacterScale, 1f);
        if (root.World.Resources.Load<SkeletonData>(Rig) is not { } data) return;
        SkeletonAnimation.AddTo(body, data).State.SetAnimation(0, "start_idle", loop: true);
        body.AddComponent<SkeletonRenderer>().SortingOrder = CharacterOrder;
    }

    /// <summary>Play, back and the grown-ups' button, in that order; each shows by itself as the scene is built.</summary>
    static GameButtonsClass AddButtons(SceneObject root)
    {
        var bar = root.World.CreateObject("Buttons", root);
        var buttons = bar.AddComponent<GameButtonsClass>();
        var play = DemoButton.Add(bar, Menu_General.PlayButton, "ui/buttons/play", PlayButton, PlayButtonSize, PlayShowDelay);
        play.GetComponent<ButtonPlugin_AnimationIdle>()!._scaleKoeff = PlayBreathing;
        buttons._buttons =
        [
            play,
            DemoButton.Add(bar, BackKey.BackButtonName, "ui/buttons/back", DemoButton.BackCorner, 1f, BackShowDelay),
            DemoButton.Add(bar, Menu_General.SiteButton, "menu/site", SiteButton, 1f, SiteShowDelay),
        ];
        foreach (var button in buttons._buttons) button._objectAnimation!._startAction = VISIBLE_STATE.show;
        return buttons;
    }
}
