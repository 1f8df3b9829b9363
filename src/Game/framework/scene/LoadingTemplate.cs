/*
 * Builds the loading scene's backdrop, bar frame and fill, then chains the parts that run it: the
 * fill's renderer is handed to LevelLoading_Progress, and that to LevelLoading on the root
 * together with the minimum wait.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Framework.Scene;

/// <summary>The loading scene: its backdrop, a framed bar that fills from the left, and a short minimum display time.</summary>
public sealed class LoadingTemplate : GameMainTemplate
{
    /// <summary>
    /// 872 pixels at 720 to the unit make about 1.211 world units.
    /// </summary>
    const float BarFillWidth = 872f / ScenePictures.PixelsPerUnit;

    public override string Name => "LevelLoading";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.EXIT;

    public float MinWaitTime { get; init; } = 1.2f;

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        var background = ScenePictures.AddSprite(world, root, "Background", "loading/background", new Vector3(0f, 0f, 5f), order: -100);
        background.SceneObject.AddComponent(new GameBgScale { _spriteRenderer = background });
        ScenePictures.AddSprite(world, root, "BarFrame", "loading/bar_frame", new Vector3(0f, -0.55f, 1f), order: 10);
        var fill = world.CreateObject("BarFill", root).AddComponent<SpriteRenderer>();
        // The pivot at the middle of the left edge pins that end, so a wider fill grows only to
        // the right.
        fill.Sprite = ScenePictures.Load(world, "loading/bar_fill", new Vector2(0f, 0.5f), new SliceBorder(34, 30, 34, 30));
        fill.DrawMode = SpriteDrawMode.Sliced;
        fill.SortingOrder = 11;
        // Half the full width left of centre, x is about -0.606, so a full bar ends at +0.606,
        // centred on the frame.
        fill.Transform.LocalPosition = new Vector3(-BarFillWidth / 2f, -0.55f, 0.5f);
        var bar = new LevelLoading_Progress { _spriteRenderer = fill };
        fill.SceneObject.AddComponent(bar);
        root.AddComponent(new LevelLoading { _minWaitTime = MinWaitTime, _progress = bar, _levelCur = LEVEL_TYPE.EXIT });
    }
}
