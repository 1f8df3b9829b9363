using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Bathroom;

/// <summary>The touch objects of the bathroom's things: each answers to its picture and tells its own object.</summary>
internal static class BathroomTouch
{
    public static TouchObject OnPicture(SceneObject owner, SpriteRenderer picture, bool movable = false)
    {
        var touch = owner.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer;
        touch._spriteRenderer = picture;
        touch._isCanMove = movable;
        touch._objectEventReceiver = owner;
        return touch;
    }
}
