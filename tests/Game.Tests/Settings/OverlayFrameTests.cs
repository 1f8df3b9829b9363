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
        Assert.Equal(0, Allocated(() => overlay.Step(300)));

        overlay.PassGate();
        overlay.Seconds(1f);
        Assert.Equal(0, Allocated(() => overlay.Step(300)));

        overlay.Tap(overlay.MainButton(EButtonType.Privacy));
        overlay.Seconds(1f);
        var point = new Vector2(0f, -0.1f);
        overlay.Touch(TouchPhase.Began, point);
        overlay.Touch(TouchPhase.Moved, point + new Vector2(0f, 0.3f));
        overlay.Step(10);
        Assert.Equal(0, Allocated(() => overlay.Step(120)));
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

    static long Allocated(Action frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
