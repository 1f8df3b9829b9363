using System.Numerics;
using Playroom.Engine.Geometry;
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
    static GameScreenLayout AddScreenLayout(SceneObject root, Kitchen_TrayController tray, Kitchen_Napkinbox box, ButtonGeneral back)
    {
        var trayPlace = AddSidePlace(tray.GetComponent<SpriteRenderer>()!, ObjectPosition.MARGIN_TYPE.Left);
        trayPlace.OnObjectPosition_Move += (_, shift) => KeepFoodsOnTray(tray, shift);
        var layout = new GameScreenLayout
        {
            _objectPositions = [AddCornerPlace(back), trayPlace, AddSidePlace(box._spriteRenderer!, ObjectPosition.MARGIN_TYPE.Right)],
        };
        root.AddComponent(layout);
        return layout;
    }

    /// <summary>
    /// On the table, standing where the scene puts it unless the side of a narrower screen would cut
    /// it: then whole, <see cref="SideMargin"/> in from that side.
    /// </summary>
    static ObjectPosition AddSidePlace(SpriteRenderer picture, ObjectPosition.MARGIN_TYPE side)
    {
        var size = picture.SceneObject.AddComponent<ObjectSize>();
        size._spritesRender = [picture];
        var place = picture.SceneObject.AddComponent<ObjectPosition>();
        place._objectSize = size;
        place._showMarginType = side;
        place._showUsingType = ObjectPosition.USING_TYPE.outside_x;
        place._showOffset = new Vector2(SideMargin, 0f);
        return place;
    }

    /// <summary>
    /// The back button keeps the gap to the top-left corner that it has at its place on a 16:9 screen.
    /// Its size is taken from its picture at rest: when it is placed it is still growing into view.
    /// </summary>
    static ObjectPosition AddCornerPlace(ButtonGeneral back)
    {
        var picture = back._touchObject!._spriteRenderer!;
        var rest = (picture.Sprite?.Size ?? Vector2.Zero) * new Vector2(picture.Transform.LossyScale.X, picture.Transform.LossyScale.Y);
        var size = back.SceneObject.AddComponent<ObjectSize>();
        size.objectType = ObjectSize.OBJECT_TYPE.none;
        size.ManualInit(new Rect(-rest.X / 2f, -rest.Y / 2f, rest.X, rest.Y));
        var place = back.SceneObject.AddComponent<ObjectPosition>();
        place._objectSize = size;
        place._useCameraType = CAMERA_TYPE.Ui;
        place._showMarginType = ObjectPosition.MARGIN_TYPE.Top_left;
        place._showOffset = new Vector2(BackButton.X - rest.X / 2f + DesignView.X / 2f, DesignView.Y / 2f - BackButton.Y - rest.Y / 2f);
        return place;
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
