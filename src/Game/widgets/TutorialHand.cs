using System.Numerics;
using Playroom.Engine.Animation;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Widgets;

/// <summary>
/// The tutorial hand every scene uses: a gloved hand in the interface layer, its fingertip at the
/// pivot, with its two clips — "Tutorial_Show" (it fades in, pops and taps) and "Tutorial_Hide"
/// (it lifts away and fades) — and the three movers. The clip player and the movers sit on objects
/// that stay active, so their routines and tweens survive the hand being put away.
/// </summary>
public static class TutorialHand
{
    public const string Picture = "ui/tutorial/hand";
    public const float ShowLength = 0.7f;
    public const float HideLength = 0.35f;

    const string PicturePath = "Hand/Container/Picture";
    static readonly Vector2 FingertipPivot = new(0.3583f, 0.9533f);

    public static TutorialFinger Add(SceneObject parent, float size = 0.8f, int order = 900)
    {
        var world = parent.World;
        var root = world.CreateObject("TutorialFinger", parent);
        var hand = world.CreateObject("Hand", root);
        var container = world.CreateObject("Container", hand);
        var picture = ScenePictures.AddSprite(world, container, "Picture", Picture, Vector3.Zero, order, RenderLayer.UI, FingertipPivot);
        picture.Transform.LocalScale = new Vector3(size, size, 1f);

        var animator = root.AddComponent<Animator>();
        animator.Clips = new ClipSet().Add(ShowClip(size)).Add(HideClip(size));
        var player = root.AddComponent<Animator_Player>();
        player._animator = animator;

        var finger = root.AddComponent<TutorialFinger>();
        finger._transform = hand.Transform;
        finger._containerGO = container;
        finger._player = player;
        finger._moveDrag = world.CreateObject("MoveDrag", root).AddComponent<TutorialFinger_MoveDrag>();
        finger._moveTouch = world.CreateObject("MoveTouch", root).AddComponent<TutorialFinger_MoveTouch>();
        finger._moveRotation = world.CreateObject("MoveRotation", root).AddComponent<TutorialFinger_MoveRotation>();
        return finger;
    }

    /// <summary>Fades in a little large, settles, then presses once: the press is the tap of a touch gesture.</summary>
    static KeyframeClip ShowClip(float size) => new ClipBuilder(nameof(TutorialFinger.ANIM_TYPE.Tutorial_Show))
        .Alpha(0f, 0f, PicturePath).Alpha(0.2f, 1f, PicturePath)
        .Scale(0f, Vector2.One * size * 1.25f, PicturePath).Scale(0.25f, Vector2.One * size, PicturePath)
        .Scale(0.42f, Vector2.One * size * 0.82f, PicturePath).Scale(0.58f, Vector2.One * size, PicturePath)
        .Scale(ShowLength, Vector2.One * size, PicturePath)
        .Build();

    static KeyframeClip HideClip(float size) => new ClipBuilder(nameof(TutorialFinger.ANIM_TYPE.Tutorial_Hide))
        .Alpha(0f, 1f, PicturePath).Alpha(HideLength, 0f, PicturePath)
        .Scale(0f, Vector2.One * size, PicturePath).Scale(HideLength, Vector2.One * size * 1.2f, PicturePath)
        .Build();
}
