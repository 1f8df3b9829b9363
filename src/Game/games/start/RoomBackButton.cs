using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Games.Demo;

namespace Playroom.Game.Games.Start;

/// <summary>The button bar of a room whose only button is the way back: "BtnBack" in the top-left corner.</summary>
public static class RoomBackButton
{
    public static readonly Vector3 At = new(-1.45f, 0.72f, 0f);

    public static GameButtonsClass Add(SceneObject root)
    {
        var bar = root.World.CreateObject("Buttons", root);
        var buttons = bar.AddComponent<GameButtonsClass>();
        var back = DemoButton.Add(bar, BackKey.BackButtonName, "ui/buttons/back", At, 1f, 0.35f);
        // A room has no start of play of its own: the button comes as the scene is built.
        back._objectAnimation!._startAction = VISIBLE_STATE.show;
        buttons._buttons = [back];
        return buttons;
    }
}
