using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Game.Motion;
using Playroom.Game.Widgets;

namespace Playroom.Game.Framework;

/// <summary>
/// A bar button held against a corner of the screen: on every screen shape it keeps the gaps to the
/// two edges of that corner that it has where the scene puts it on a 16:9 screen (2 high, about 3.56
/// wide). Its size is taken from its picture at rest, because it is placed while it is still
/// growing into view.
/// </summary>
public static class GameButtonsCorner
{
    public static readonly Vector2 DesignView = new(2f * 16f / 9f, 2f);

    /// <summary>Adds the placement to the button, for the scene's <see cref="GameScreenLayout"/>.</summary>
    public static ObjectPosition Place(ButtonGeneral button, ObjectPosition.MARGIN_TYPE corner)
    {
        var picture = button._touchObject!._spriteRenderer!;
        var scale = picture.Transform.LossyScale;
        var rest = (picture.Sprite?.Size ?? Vector2.Zero) * new Vector2(scale.X, scale.Y);
        var size = button.SceneObject.AddComponent<ObjectSize>();
        size.objectType = ObjectSize.OBJECT_TYPE.none;
        size.ManualInit(new Rect(-rest.X / 2f, -rest.Y / 2f, rest.X, rest.Y));
        var place = button.SceneObject.AddComponent<ObjectPosition>();
        place._objectSize = size;
        place._useCameraType = CAMERA_TYPE.Ui;
        place._showMarginType = corner;
        var at = button.Transform.Position;
        place._showOffset = DesignView / 2f - new Vector2(MathF.Abs(at.X), MathF.Abs(at.Y)) - rest / 2f;
        return place;
    }
}
