using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Motion;
using Playroom.Game.Widgets;
using static Playroom.Game.Games.Kitchen.KitchenLayout;

namespace Playroom.Game.Games.Kitchen;

/// <summary>The kitchen's edge objects placed against the screen edges, so that it holds from 4:3 to 21:9.</summary>
public sealed partial class KitchenTemplate
{
    static GameScreenLayout AddScreenLayout(SceneObject root, Kitchen_TrayController tray, Kitchen_Napkinbox box)
    {
        var trayPlace = ScreenEdges.Side(tray.GetComponent<SpriteRenderer>()!, ObjectPosition.MARGIN_TYPE.Left, SideMargin);
        trayPlace.OnObjectPosition_Move += (_, shift) => KeepFoodsOnTray(tray, shift);
        var layout = new GameScreenLayout
        {
            _objectPositions = [trayPlace, ScreenEdges.Side(box._spriteRenderer!, ObjectPosition.MARGIN_TYPE.Right, SideMargin)],
        };
        root.AddComponent(layout);
        return layout;
    }

    /// <summary>The foods resting on the tray move with it, and each takes its new spot as the one it goes back to.</summary>
    static void KeepFoodsOnTray(Kitchen_TrayController tray, Vector3 shift)
    {
        foreach (var food in tray._foods)
        {
            food.Transform.Position += shift;
            food.Init();
        }
    }
}
