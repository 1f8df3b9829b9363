using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Games.Start;
using Playroom.Game.Widgets;
using static Playroom.Game.Games.Bedroom.BedroomLayout;

namespace Playroom.Game.Games.Bedroom;

/// <summary>The dreams' bubble with its dreams, and the scene's hint.</summary>
public sealed partial class BedroomTemplate
{
    /// <summary>The skeleton every dream is drawn by, one animation per dream.</summary>
    public const string DreamRig = "bedroom/dreams/dreams";

    /// <summary>
    /// What the character dreams of, each once a night in an order drawn at random: a sheep hopping
    /// over a fence, a fish swimming through bubbles, the moon rocking among twinkling stars, and a
    /// ball bouncing, the game room's toy.
    /// </summary>
    public static readonly string[] Dreams = ["dream_sheep", "dream_fish", "dream_moon", "dream_ball"];

    static Bedroom_Dreams AddDreams(SceneObject bed)
    {
        var dreams = RoomCharacter.AddBubble<Bedroom_Dreams, Bedroom_Dream_Bubble, Bedroom_Dream_Anim>(bed, Bubbles, BigBubble, BubbleScale, BubbleOrder, []);
        if (bed.World.Resources.Load<SkeletonData>(DreamRig) is not { } data) return dreams;
        var big = dreams._bubbles[^1].SceneObject;
        foreach (var name in Dreams)
        {
            var obj = bed.World.CreateObject("Dream_" + name, big);
            obj.Transform.LocalPosition = new Vector3(0f, 0.02f, -0.01f);
            var icon = obj.AddComponent<Bedroom_Dream_Anim>();
            icon._skeletonAnimation = SkeletonAnimation.AddTo(obj, data);
            obj.AddComponent<SkeletonRenderer>().SortingOrder = BubbleOrder + 1;
            icon._animationName = name;
            dreams._icons.Add(icon);
        }
        return dreams;
    }

    /// <summary>Step 0 swipes the coverlet up to the chin; step 1 taps whichever of the light and the music box is left.</summary>
    static void AddTutorial(SceneObject root, Bedroom_Bed bed, Bedroom_Table table)
    {
        var world = root.World;
        var holder = world.CreateObject("Tutorial", root);
        var tutorial = holder.AddComponent<TutorialController>();
        tutorial._tutorialFinger = TutorialHand.Add(root, order: HandOrder);
        var swipe = world.CreateObject("swipe_coverlet", holder).AddComponent<TutorialController_InfoDrag>();
        if (bed._coverlet?.SceneObject.FindChild("HintPoint") is { } from) swipe._pointsFrom = [from];
        if (bed.SceneObject.FindChild("HintEnd") is { } to) swipe._pointsTo = [to];
        var touch = world.CreateObject("touch_table", holder).AddComponent<TutorialController_InfoTouch>();
        touch._points = [table._nightlight!._tutorialPoint!, table._musicbox!._tutorialPoint!];
        tutorial._infos = [swipe, touch];
    }
}
