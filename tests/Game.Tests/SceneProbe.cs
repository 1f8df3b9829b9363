/*
 * Supplies scene doubles for tests of scene changes. A template's Build attaches a probe
 * controller to the root it is given and counts the build, and the probe then records the hooks
 * called on it. Tests can read the counts and the call list afterwards to check which hooks ran
 * and in what order.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests;

/// <summary>A scene controller that writes down its hooks.</summary>
internal class ProbeScene : GameMainClass
{
    public List<string> Calls { get; } = [];

    /// <summary>The cover's alpha when the scene built itself: a new scene is made under an opaque cover.</summary>
    public float CoverAtInit { get; private set; } = -1f;

    public override void Init()
    {
        Calls.Add("Init");
        // Without a fade controller this stays at -1, the value it also has before Init, so any
        // value of 0 or more is a real reading.
        CoverAtInit = CameraFadeController.instance?.Alpha ?? -1f;
    }

    public override void OnSceneStart() => Calls.Add("Start");

    public override void OnSceneComplete() => Calls.Add("Complete");

    public override void OnButtonGeneral_Click(ButtonGeneral buttonGeneral) => Calls.Add("Click:" + buttonGeneral.Name);

    public override void OnButtonBack_Click(ButtonGeneral buttonGeneral)
    {
        // Written down before the base call, so hooks that the base sets off land after this entry
        // in Calls.
        Calls.Add("Back:" + buttonGeneral.Name);
        base.OnButtonBack_Click(buttonGeneral);
    }

    public override void OnSceneChange()
    {
        Calls.Add("Change");
        base.OnSceneChange();
    }
}

/// <summary>A template of one probe scene for one level.</summary>
internal sealed class ProbeTemplate(LEVEL_TYPE level, LEVEL_TYPE previous = LEVEL_TYPE.EXIT, LEVEL_TYPE next = LEVEL_TYPE.EXIT, string? name = null) : GameMainTemplate
{
    /// <summary>
    /// Without a given name the level makes one: Game_Runner gives "ProbeGame_Runner".
    /// </summary>
    public override string Name => name ?? "Probe" + level;

    public override LEVEL_TYPE LevelCur => level;

    public int Built { get; private set; }

    protected override void Build(SceneObject root)
    {
        Built++;
        // The levels are set in the initializer, so they are in place before AddComponent attaches
        // the scene.
        root.AddComponent(new ProbeScene { _levelCur = level, _levelPrev = previous, _levelNext = next });
    }
}

/// <summary>A loading scene that counts its scene-change requests.</summary>
internal sealed class ProbeLoading : LevelLoading
{
    public int Changes { get; private set; }

    public override void OnSceneChange()
    {
        Changes++;
        base.OnSceneChange();
    }
}

/// <summary>
/// Builds a loading scene with a real progress bar, so that the loading code has a renderer to work
/// on; minWaitTime is passed on to the scene unchanged.
/// </summary>
internal sealed class ProbeLoadingTemplate(float minWaitTime) : GameMainTemplate
{
    public override string Name => "ProbeLoading";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.EXIT;

    public int Built { get; private set; }

    protected override void Build(SceneObject root)
    {
        Built++;
        var bar = root.World.CreateObject("Bar", root).AddComponent<SpriteRenderer>();
        bar.DrawMode = SpriteDrawMode.Sliced;
        bar.Size = new Vector2(2f, 0.2f);
        // The bar is handed over before the component is attached, so the progress never sits on
        // the object without its renderer.
        var progress = new LevelLoading_Progress { _spriteRenderer = bar };
        bar.SceneObject.AddComponent(progress);
        root.AddComponent(new ProbeLoading { _minWaitTime = minWaitTime, _progress = progress });
    }
}
