using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Bathroom;
using Playroom.Game.Games.Start;
using Playroom.Game.Input;
using Playroom.Game.Tests.Menu;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Bathroom;

/// <summary>The bathroom reached from the hub and left by its back button, once and a hundred times.</summary>
public sealed class BathroomVisitTests
{
    [Fact]
    public void The_hubs_bath_button_opens_the_bathroom_which_keeps_the_music_and_whose_back_button_leads_back()
    {
        using var scene = new RoomScene<Start_General>(LEVEL_TYPE.Start);
        scene.ButtonsShown();
        scene.Tap(RoomScene<Start_General>.At(scene.World.World.Find("BtnBathroom")!.Transform));
        var bathroom = scene.Entered<Bathroom_General>();
        Assert.True(scene.Audio.IsMusicPlay(MUSIC_TYPE.menu));
        Assert.True(scene.World.StepUntil(() => bathroom._gameButtonsClass!._buttons[0].AnimationState == ANIMATION_STATE.show, 300));

        scene.Tap(RoomScene<Start_General>.At(bathroom._gameButtonsClass!._buttons[0].Transform));
        scene.Entered<Start_General>();
        Assert.True(scene.Audio.IsMusicPlay(MUSIC_TYPE.menu));
        Assert.Equal(0, scene.World.Host.Log.ErrorCount);
        Assert.Equal(0, scene.World.Host.Log.ExceptionCount);
    }

    /// <summary>
    /// Each visit lathers the head, rubs up bubbles and hands over the pistol, so the pools and the
    /// skeleton have work in flight when the scene goes: every visit leaves the world as the last did.
    /// </summary>
    [Fact]
    public void Entering_and_leaving_the_bathroom_a_hundred_times_leaves_nothing_behind()
    {
        using var run = new SceneRun(LEVEL_TYPE.Bathroom);
        (int Objects, int Sounds, int Targets)? before = null;
        for (var visit = 0; visit < 100; visit++)
        {
            Play(run);
            run.Scene._levelNext = LEVEL_TYPE.Start;
            run.Scene.SetLevelNext();
            run.World.Seconds(4.5f);
            Assert.True(run.WaitFor(LEVEL_TYPE.Start), $"visit {visit}: the hub never started");
            run.Scene._levelNext = LEVEL_TYPE.Bathroom;
            run.Scene.SetLevelNext();
            run.World.Seconds(4.5f);
            Assert.True(run.WaitFor(LEVEL_TYPE.Bathroom), $"visit {visit}: the bathroom never started");
            run.World.Seconds(SceneRun.ShowTime);
            var counts = (run.World.World.ObjectCount, AudioController.instance!.List_PlaySound.Count, TouchController.instance!.WatchList.Count);
            // The first change makes the loading scene, which is kept for the next ones: count from the second visit on.
            if (visit > 0) Assert.Equal(before, counts);
            before = counts;
        }
        Assert.Equal(0, run.World.Host.Log.ErrorCount);
        Assert.Equal(0, run.World.Host.Log.ExceptionCount);
    }

    static void Play(SceneRun run)
    {
        var bathroom = (Bathroom_General)run.Scene;
        var water = bathroom._bathController!._bubbleController!;
        for (var i = 0; i < 4; i++) water.AddBubble();
        var tools = bathroom._toolsController!;
        tools.OnTool_TouchUp(tools._tools.Single(t => t._bathToolType == BATH_TOOL_TYPE.pistol));
        var foam = bathroom._character!._foamController!;
        var sponge = (Bathroom_Tool_Spoon)tools._tools.Single(t => t._bathToolType == BATH_TOOL_TYPE.sponge);
        sponge.Transform.Position = new(foam._polygonCollider!.WorldBounds.Center, 0f);
        foam.Add(sponge._points);
        run.World.Seconds(1.5f);
    }
}
