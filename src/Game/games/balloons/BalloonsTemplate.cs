using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games.Demo;
using Playroom.Game.Motion;
using Playroom.Game.Widgets;
using static Playroom.Game.Games.Balloons.BalloonsLayout;

namespace Playroom.Game.Games.Balloons;

/// <summary>
/// The balloons scene: the sky, the balloon generator with its pool of balloons in six colours, the
/// scoreboard (points and a 60 s countdown), the result popup and the back button to the game select.
/// </summary>
public sealed class BalloonsTemplate : GameMainTemplate
{
    public override string Name => "Balloons";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.Game_Balloons;

    protected override void Build(SceneObject root)
    {
        SceneBackground.Add(root, "balloons/background", BackgroundOrder);
        var layout = root.AddComponent<GameScreenLayout>();
        var buttons = DemoButton.AddBackBar(root, layout);
        var score = ScoreSetup.Add(root, layout);
        score._playTime = PlayTime;
        root.AddComponent(new Balloons_General
        {
            _levelCur = LEVEL_TYPE.Game_Balloons,
            _levelPrev = LEVEL_TYPE.GameSelect,
            _gameButtonsClass = buttons,
            _screenLayout = layout,
            _balloons = AddGenerator(root),
            _score = score,
            _popupComplete = ResultPopupSetup.Add(root),
        });
    }

    static Balloons_Balloons AddGenerator(SceneObject root)
    {
        var holder = root.World.CreateObject("Balloons", root);
        holder.Transform.LocalPosition = Generator;
        var pool = holder.AddComponent<ObjectPool>();
        foreach (var colour in Colours) pool._templates.Add(new BalloonTemplate(colour));
        pool._defGet = holder.AddComponent<Balloons_PoolPick>();
        var generator = holder.AddComponent<Balloons_Balloons>();
        generator._transform = holder.Transform;
        generator._objectPool = pool;
        return generator;
    }
}
