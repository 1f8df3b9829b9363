/*
 * Builds one of two scenes, chosen by the level given to the constructor. Build lays out the
 * background and button bar common to both, then fills in a Demo_General and its buttons for that
 * level. The Demo_General is attached last, with its levels, music and buttons already set; it
 * then handles the music, the showing of the buttons and the play click.
 */
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Demo;

/// <summary>The two demo levels: a hub with the character and a play button, and the kitchen table with back and repeat.</summary>
public sealed class DemoTemplate(LEVEL_TYPE level) : GameMainTemplate
{
    static readonly string[] Foods = ["kitchen/food/apple_0", "kitchen/food/cake_0", "kitchen/food/milk", "kitchen/food/porridge_plate_0"];

    public override string Name => "Demo" + level;

    public override LEVEL_TYPE LevelCur => level;

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        var background = ScenePictures.AddSprite(world, root, "Background", "kitchen/background", new Vector3(0f, 0f, 10f), order: -100);
        root.AddComponent(new GameBgScale { _spriteRenderer = background });
        var bar = world.CreateObject("Buttons", root);
        var buttons = new GameButtonsClass();
        bar.AddComponent(buttons);
        var scene = new Demo_General { _levelCur = level, _gameButtonsClass = buttons };
        // Any level other than Start takes the else branch and gets the kitchen table, while Name
        // still carries the level passed in.
        if (level == LEVEL_TYPE.Start)
        {
            DemoCharacter.Add(root, new Vector3(-0.45f, -0.85f, 3f), 1.1f);
            scene._levelNext = LEVEL_TYPE.Kitchen;
            scene._music = MUSIC_TYPE.menu;
            buttons._buttons = [DemoButton.Add(bar, "BtnPlay", "ui/buttons/play", new Vector3(0.9f, -0.1f, 0f), 1.6f, 0f)];
        }
        else
        {
            ScenePictures.AddSprite(world, root, "Table", "kitchen/table", new Vector3(0f, -0.78f, 5f), order: 10);
            // The foods stand 0.6 apart from -0.9, so the four land at x = -0.9, -0.3, 0.3 and
            // 0.9, centred on the table; a fifth would fall at 1.5 and upset the balance.
            for (var i = 0; i < Foods.Length; i++) ScenePictures.AddSprite(world, root, "Food" + i, Foods[i], new Vector3(-0.9f + i * 0.6f, -0.6f, 4f), order: 20);
            scene._levelPrev = LEVEL_TYPE.Start;
            scene._music = MUSIC_TYPE.gameroom;
            // The last argument is the show delay, so repeat starts to appear 0.15 after back.
            buttons._buttons =
            [
                DemoButton.Add(bar, "BtnBack", "ui/buttons/back", new Vector3(-1.45f, 0.72f, 0f), 1f, 0f),
                DemoButton.Add(bar, "BtnRepeat", "ui/buttons/repeat", new Vector3(1.45f, 0.72f, 0f), 1f, 0.15f),
            ];
        }
        root.AddComponent(scene);
    }
}
