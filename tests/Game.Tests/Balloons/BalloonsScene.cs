using System.Numerics;
using Playroom.Game.Framework;
using Playroom.Game.Games.Balloons;
using Playroom.Game.Tests.Start;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Balloons;

/// <summary>The balloons game started by the game itself and playing (its cover gone), with helpers to pop and to end the round.</summary>
internal sealed class BalloonsScene : IDisposable
{
    public BalloonsScene(int screenWidth = 1280, int seed = 1) => Room = new RoomScene<Balloons_General>(LEVEL_TYPE.Game_Balloons, screenWidth, seed);

    public RoomScene<Balloons_General> Room { get; }

    public GameTestWorld World => Room.World;

    public Balloons_General Scene => Room.Scene;

    public Balloons_Balloons Generator => Scene._balloons!;

    public Score_Main Score => Scene._score!;

    public Popup_Complete Popup => Scene._popupComplete!;

    public int Points => Score.Get(Score_Main.ScoreKey);

    /// <summary>The top of the main camera's view, in world units.</summary>
    public static float ViewTop => CameraController.CameraSize.Y / 2f;

    /// <summary>A balloon up and swaying inside the view, to be popped.</summary>
    public Balloons_Balloon Risen()
    {
        Balloons_Balloon? found = null;
        Assert.True(World.StepUntil(() => (found = Generator._balloons.Find(b => b.IsPoppable && b.Transform.Position.Y > -0.3f && b.Transform.Position.Y < 0.5f)) is not null, 600), "no balloon rose into the view");
        return found!;
    }

    /// <summary>Taps the middle of the balloon's picture.</summary>
    public void Pop(Balloons_Balloon balloon)
    {
        var at = balloon._spriteRenderer!.Bounds.Center;
        Room.Tap(at);
    }

    /// <summary>The countdown is put at one second, and the round runs until the time is up.</summary>
    public void TimeUp()
    {
        Score.Set(Score_Main.TimeKey, 1, false);
        Assert.True(World.StepUntil(() => Generator._isComplete, 200), "the time never ran out");
    }

    public void Dispose() => Room.Dispose();
}
