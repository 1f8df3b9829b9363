/*
 * Builds the start level in one pass: background, button bar, character, then the Demo_General
 * that runs the scene. Build and Demo_General share one GameButtonsClass. Build fills its list;
 * Demo_General shows the buttons at scene start and, on a play click, hides them before going on
 * to the kitchen.
 */
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;

namespace Playroom.Game.Games.Demo;

/// <summary>The demo hub, until the start scene lands: the character and a play button that leads to the kitchen.</summary>
public sealed class DemoTemplate : GameMainTemplate
{
    public override string Name => "DemoStart";

    public override LEVEL_TYPE LevelCur => LEVEL_TYPE.Start;

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        var background = ScenePictures.AddSprite(world, root, "Background", "kitchen/background", new Vector3(0f, 0f, 10f), order: -100);
        root.AddComponent(new GameBgScale { _spriteRenderer = background });
        var bar = world.CreateObject("Buttons", root);
        var buttons = new GameButtonsClass();
        bar.AddComponent(buttons);
        DemoCharacter.Add(root, new Vector3(-0.45f, -0.85f, 3f), 1.1f);
        // Demo_General recognises the click by the name BtnPlay, so renaming the button only here
        // would leave it without effect.
        buttons._buttons = [DemoButton.Add(bar, "BtnPlay", "ui/buttons/play", new Vector3(0.9f, -0.1f, 0f), 1.6f, 0f)];
        root.AddComponent(new Demo_General
        {
            _levelCur = LEVEL_TYPE.Start,
            _levelNext = LEVEL_TYPE.Kitchen,
            _music = MUSIC_TYPE.menu,
            _gameButtonsClass = buttons,
        });
    }
}
