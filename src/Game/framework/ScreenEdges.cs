using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Motion;
using Playroom.Game.Widgets;

namespace Playroom.Game.Framework;

/// <summary>
/// Placement of a room's edge objects, so that a scene laid out on a 16:9 screen holds from 4:3 to 21:9:
/// interface buttons keep their gap to the screen's edges, things on the floor move in from a side
/// only as far as a narrower screen needs.
/// </summary>
public static class ScreenEdges
{
    /// <summary>The design view: a 16:9 screen is 2 world units high.</summary>
    public static readonly Vector2 DesignView = new(2f * 16f / 9f, 2f);

    /// <summary>
    /// The button keeps the gaps to the edges of the corner it has at its place on a 16:9 screen.
    /// </summary>
    public static ObjectPosition KeepGap(ButtonGeneral button, ObjectPosition.MARGIN_TYPE corner) =>
        KeepGap(button._touchObject!._spriteRenderer!, button.SceneObject, corner);

    /// <summary>
    /// <paramref name="placed"/> keeps the gaps to the edges of the corner it has on a 16:9 screen,
    /// measured by <paramref name="picture"/> at its rest size (it may still be growing into view).
    /// </summary>
    public static ObjectPosition KeepGap(SpriteRenderer picture, SceneObject placed, ObjectPosition.MARGIN_TYPE corner)
    {
        var rest = RestSize(picture);
        var at = placed.Transform.Position;
        var fromRight = corner is ObjectPosition.MARGIN_TYPE.Right or ObjectPosition.MARGIN_TYPE.Top_right or ObjectPosition.MARGIN_TYPE.Bottom_right;
        var fromBottom = corner is ObjectPosition.MARGIN_TYPE.Bottom or ObjectPosition.MARGIN_TYPE.Bottom_left or ObjectPosition.MARGIN_TYPE.Bottom_right;
        var gap = new Vector2(
            DesignView.X / 2f + (fromRight ? -at.X : at.X) - rest.X / 2f,
            DesignView.Y / 2f + (fromBottom ? at.Y : -at.Y) - rest.Y / 2f);
        return Place(placed, rest, corner, ObjectPosition.USING_TYPE.allways, gap);
    }

    /// <summary>The button stays where the scene puts it unless a narrower screen would cut it: then whole, <paramref name="margin"/> in from that side.</summary>
    public static ObjectPosition Side(ButtonGeneral button, ObjectPosition.MARGIN_TYPE side, float margin) =>
        Place(button.SceneObject, RestSize(button._touchObject!._spriteRenderer!), side, ObjectPosition.USING_TYPE.outside_x, new Vector2(margin, 0f));

    /// <summary>The size of a picture at rest: when it is placed it may still be growing into view.</summary>
    static Vector2 RestSize(SpriteRenderer picture) =>
        (picture.Sprite?.Size ?? Vector2.Zero) * new Vector2(picture.Transform.LossyScale.X, picture.Transform.LossyScale.Y);

    static ObjectPosition Place(SceneObject placed, Vector2 rest, ObjectPosition.MARGIN_TYPE margin, ObjectPosition.USING_TYPE usage, Vector2 offset)
    {
        var size = placed.AddComponent<ObjectSize>();
        size.objectType = ObjectSize.OBJECT_TYPE.none;
        size.ManualInit(new Rect(-rest.X / 2f, -rest.Y / 2f, rest.X, rest.Y));
        var place = placed.AddComponent<ObjectPosition>();
        place._objectSize = size;
        place._useCameraType = CAMERA_TYPE.Ui;
        place._showMarginType = margin;
        place._showUsingType = usage;
        place._showOffset = offset;
        return place;
    }

    /// <summary>
    /// Standing where the scene puts it unless the side of a narrower screen would cut it: then whole,
    /// <paramref name="margin"/> in from that side.
    /// </summary>
    public static ObjectPosition Side(SpriteRenderer picture, ObjectPosition.MARGIN_TYPE side, float margin)
    {
        var size = picture.SceneObject.AddComponent<ObjectSize>();
        size._spritesRender = [picture];
        var place = picture.SceneObject.AddComponent<ObjectPosition>();
        place._objectSize = size;
        place._showMarginType = side;
        place._showUsingType = ObjectPosition.USING_TYPE.outside_x;
        place._showOffset = new Vector2(margin, 0f);
        return place;
    }
}
