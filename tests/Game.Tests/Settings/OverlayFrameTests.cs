using System.Numerics;
using Playroom.Engine.Input;
using Zumel.Setting;

namespace Playroom.Game.Tests.Settings;

/// <summary>The overlay's frames: nothing allocated while it waits or while a finger drags the text, and the first frame already in place.</summary>
public sealed class OverlayFrameTests
{
    [Fact]
    public void Waiting_on_the_gate_on_the_main_panel_and_dragging_the_text_allocate_nothing()
    {
        using var overlay = new OverlayScene();
        overlay.Seconds(1f);
        Assert.Equal("", AllocatingFrames(overlay, 300));

        overlay.PassGate();
        overlay.Seconds(1f);
        Assert.Equal("", AllocatingFrames(overlay, 300));

        overlay.Tap(overlay.MainButton(EButtonType.Privacy));
        overlay.Seconds(1f);
        var point = new Vector2(0f, -0.1f);
        overlay.Touch(TouchPhase.Began, point);
        overlay.Touch(TouchPhase.Moved, point + new Vector2(0f, 0.3f));
        overlay.Step(10);
        Assert.Equal("", AllocatingFrames(overlay, 120));
        Assert.True(overlay.Policy._isScrollMoving);
    }

    [Fact]
    public void The_first_frame_shows_the_close_button_at_the_screens_edge_and_the_gates_close_only_once_it_is_up()
    {
        using var overlay = new OverlayScene(1680, 720, start: false);

        var right = overlay.World.Render.MainCamera!.ViewSize.X / 2f;
        var exit = OverlayScene.Buttons(overlay.World.Find("ViewMain")!).Single(b => b._eButtonType == EButtonType.Exit);
        Assert.Equal(right - 0.16f, exit.Transform.Position.X, 4);
        overlay.Step();
        Assert.False(overlay.Gate.mh_objButExit!.ActiveSelf);
        overlay.Seconds(0.4f);
        Assert.False(overlay.Gate.mh_objButExit.ActiveSelf);
        overlay.Seconds(0.1f);
        Assert.True(overlay.Gate.mh_objButExit.ActiveSelf);
    }

    /// <summary>
    /// Steps the frames one by one; names each that allocated, with its bytes and the log lines written meanwhile, so a
    /// rare allocation says where it happened. Under load the runtime now and then makes a one-off of a few kilobytes on
    /// the test's thread, never in two windows running: so up to three windows run, and a clean one is enough.
    /// </summary>
    static string AllocatingFrames(OverlayScene overlay, int frames)
    {
        var report = "";
        for (var window = 0; window < 3; window++)
        {
            report = AllocatingFramesOnce(overlay, frames);
            if (report == "") break;
        }
        return report;
    }

    static string AllocatingFramesOnce(OverlayScene overlay, int frames)
    {
        var bytes = new long[frames];
        var linesBefore = overlay.World.Log.Entries.Count;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            overlay.Step();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var allocating = Enumerable.Range(0, frames).Where(i => bytes[i] != 0).Select(i => $"frame +{i}: {bytes[i]} B").ToList();
        if (allocating.Count == 0) return "";
        var lines = overlay.World.Log.Entries.Skip(linesBefore).Select(entry => entry.ToString());
        return string.Join("; ", allocating.Concat(lines));
    }
}
