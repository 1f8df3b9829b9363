using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Widgets;

/// <summary>
/// The arcade games' scoreboard, built for a scene: a plaque with a gold star and the "score", and
/// one with a clock and the "time", drawn by the interface camera; each pops in as the scene starts
/// and keeps its gap to the top edge (the time stays in the middle) on every screen shape.
/// <code>
/// var score = ScoreSetup.Add(root, layout);   // in the scene's template
/// score._playTime = 45;                       // 60 s unless set
/// </code>
/// </summary>
public static class ScoreSetup
{
    public const int Order = 60;

    /// <summary>Where the plaques stand on a 16:9 screen, clear of the back button in the top-left corner.</summary>
    public static readonly Vector3 ScoreAt = new(1.42f, 0.8f, 0f);
    public static readonly Vector3 TimeAt = new(0f, 0.8f, 0f);

    static readonly Vector3 IconAt = new(-0.17f, 0f, 0f);
    static readonly Vector3 DigitsAt = new(0.06f, 0f, 0f);
    const float DigitsScale = 0.9f;

    public static Score_Main Add(SceneObject parent, GameScreenLayout layout)
    {
        var holder = parent.World.CreateObject("Score", parent);
        var score = holder.AddComponent<Score_Main>();
        score._fields =
        [
            AddField(holder, Score_Main.ScoreKey, "ui/score/star", ScoreAt, ObjectPosition.MARGIN_TYPE.Top_right, layout),
            AddField(holder, Score_Main.TimeKey, "ui/score/clock", TimeAt, ObjectPosition.MARGIN_TYPE.Top, layout),
        ];
        return score;
    }

    static Score_Field AddField(SceneObject holder, string key, string icon, Vector3 at, ObjectPosition.MARGIN_TYPE corner, GameScreenLayout layout)
    {
        var world = holder.World;
        var root = world.CreateObject("Field_" + key, holder);
        root.Transform.LocalPosition = at;
        var wobble = world.CreateObject("Wobble", root);
        var plaque = ScenePictures.AddSprite(world, wobble, "Plaque", "ui/score/plaque", Vector3.Zero, Order, RenderLayer.UI);
        ScenePictures.AddSprite(world, wobble, "Icon", icon, IconAt, Order + 1, RenderLayer.UI);
        var digits = DigitLabel.Add(wobble, "Value", DigitsAt, Order + 2, RenderLayer.UI);
        digits.Transform.LocalScale = new Vector3(DigitsScale, DigitsScale, 1f);
        layout._objectPositions.Add(ScreenEdges.KeepGap(plaque, root, corner));

        var scale = root.AddComponent<ObjectAnimation_EngineScale>();
        scale._scaleTransform = root.Transform;
        var animation = root.AddComponent<ObjectAnimation>();
        animation._startVisibleState = VISIBLE_STATE.hide;
        animation._startAction = VISIBLE_STATE.show;
        animation._showParam = new ObjectAnimation_Params { _speed = -0.45f, _delay = 0.2f };
        animation._engines = [scale];

        var field = root.AddComponent<Score_Field>();
        field._transform = root.Transform;
        field._objectAnimation = animation;
        field._jelly = wobble.AddComponent<Shake_Jelly>();
        field._textMesh = digits;
        field._key = key;
        return field;
    }
}
