using Playroom.Game.Framework;
using Playroom.Game.Games.Jump;
using Playroom.Game.Tests.Start;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Jump;

/// <summary>
/// The tree climb started on its own, with helpers to shape its trees and to tap either half of the
/// screen. Heights count branch levels from the ground: 1 and 2 are the first tree's, 3 and 4 the second's.
/// </summary>
internal sealed class JumpScene : IDisposable
{
    public JumpScene(int screenWidth = 1280, int seed = 1)
    {
        Room = new RoomScene<Jump_General>(LEVEL_TYPE.Game_Jump, screenWidth, seed);
        Scene = Room.Scene;
    }

    public RoomScene<Jump_General> Room { get; }

    public GameTestWorld World => Room.World;

    /// <summary>The climb now played: a new one after <see cref="PlayAgain"/>.</summary>
    public Jump_General Scene { get; private set; }

    public Jump_Character Character => Scene._character!;

    public Jump_Bg Bg => Scene._bg!;

    public string Animation => Character.CurrentAnimation;

    public Jump_ParalaxItem_Tree Tree(int index) => (Jump_ParalaxItem_Tree)Bg._treeLayer!.Items[index];

    public static int TreeOf(int height) => (height + 1) / 2 - 1;

    public static int LevelOf(int height) => 1 - height % 2;

    /// <summary>
    /// Gives the level at <paramref name="height"/> branches on exactly these sides (−1 left, +1 right), with
    /// nothing on them; branches the tree trimmed away grow back.
    /// </summary>
    public void Shape(int height, params int[] sides)
    {
        var tree = Tree(TreeOf(height));
        var level = LevelOf(height);
        tree._brunches.RemoveAll(b => b._yLevel == level);
        foreach (var side in sides)
        {
            var branch = tree.SceneObject.FindChild($"Branch_{level}_{side}")!.GetComponent<Jump_ParalaxItem_TreeBrunch>()!;
            branch.SceneObject.SetActive(true);
            branch._bonus!.SceneObject.SetActive(false);
            branch._bonus._bonusType = BONUS_TYPE.none;
            tree._brunches.Add(branch);
        }
        foreach (var side in new[] { -1, 1 })
        {
            if (!sides.Contains(side)) tree.SceneObject.FindChild($"Branch_{level}_{side}")!.SetActive(false);
        }
    }

    /// <summary>Both sides of every level up to <paramref name="height"/>, nothing on any branch.</summary>
    public void ShapeAll(int height)
    {
        for (var h = 1; h <= height; h++) Shape(h, -1, 1);
    }

    public Jump_ParalaxItem_TreeBrunch Branch(int height, int side) => Tree(TreeOf(height)).GetBrunch(LevelOf(height), side)!;

    /// <summary>
    /// Carries the character, the scenery and the camera <paramref name="distance"/> up together in small
    /// steps, as a long rise would: the trees see where the camera was at each step.
    /// </summary>
    public void Climb(float distance)
    {
        const float step = 0.1f;
        for (var done = 0f; done < distance; done += step) Character.OnJump_Update(Feet + MathF.Min(step, distance - done));
    }

    /// <summary>A tap on the left (−1) or right (+1) half of the screen.</summary>
    public void Tap(int side) => Room.Tap(new(side * 1f, 0f));

    /// <summary>Steps until the character stands again (on a branch or the ground).</summary>
    public void Land() => Assert.True(World.StepUntil(() => !Character.IsJump, 600), $"the character never landed; it plays {Animation}");

    public void Jump(int side)
    {
        Tap(side);
        Land();
    }

    /// <summary>Ends the game (time up) and steps until the result popup has shown.</summary>
    public Popup_Complete End()
    {
        Scene._score!.Set("time", 0, false);
        var popup = Scene._popupComplete!;
        Assert.True(World.StepUntil(() => popup.AnimationState == ANIMATION_STATE.show, 300), "the popup never showed");
        return popup;
    }

    /// <summary>Ends the game, taps the popup's repeat button and plays on in the climb that starts again.</summary>
    public void PlayAgain() => PlayAgainWith(End()._buttons.Single(b => b.Name == Popup_Complete.AgainButtonName));

    /// <summary>Taps the shown popup's repeat button and plays on in the climb that starts again.</summary>
    public void PlayAgainWith(ButtonGeneral again)
    {
        var old = Scene;
        Room.Tap(new(again.Transform.Position.X, again.Transform.Position.Y));
        Assert.True(World.StepUntil(() => GameMainClass.instance != old, 900), "the climb never started again");
        Scene = Room.Entered<Jump_General>();
    }

    public int Score => Scene._score!.Get("score");

    public int Time => Scene._score!.Get("time");

    public float Feet => Character.Transform.Position.Y;

    public static float GroundY => JumpLayout.Ground.Y;

    public static float CameraY => CameraController.instance!.MainTransform!.Position.Y;

    public void Dispose() => Room.Dispose();
}
