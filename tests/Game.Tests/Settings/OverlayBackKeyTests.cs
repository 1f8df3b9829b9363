using Zumel.Setting;

namespace Playroom.Game.Tests.Settings;

/// <summary>The device's back key in the overlay presses the front view's exit button, as a tap on it would.</summary>
public sealed class OverlayBackKeyTests
{
    const float LeaveSeconds = 2f;

    void Back(OverlayScene overlay)
    {
        overlay.Host.PressBack();
        overlay.Step();
    }

    [Fact]
    public void Back_on_the_gate_leaves_the_overlay_but_not_before_the_gate_is_up()
    {
        using var overlay = new OverlayScene();
        // The constructor has stepped a single frame, so this press lands while the gate is still
        // on its way up; the seconds after it bring the gate up for the next press.
        Back(overlay);
        overlay.Seconds(LeaveSeconds);
        Assert.Equal(0, overlay.MainLoads);

        Back(overlay);
        overlay.Seconds(LeaveSeconds);

        Assert.Equal(1, overlay.MainLoads);
    }

    [Fact]
    public void Back_closes_a_panel_over_the_main_panel_and_then_leaves_from_the_main_panel()
    {
        using var overlay = new OverlayScene();
        overlay.PassGate();
        overlay.Tap(overlay.MainButton(EButtonType.Language));
        overlay.Seconds(Button.PressDuration + 0.5f);
        Assert.False(overlay.Main._isActive);

        Back(overlay);
        overlay.Seconds(LeaveSeconds);

        Assert.Equal((true, false, 0), (overlay.Main._isActive, overlay.Language.SceneObject.ActiveInHierarchy, overlay.MainLoads));
        Back(overlay);
        overlay.Seconds(LeaveSeconds);
        Assert.Equal(1, overlay.MainLoads);
        Assert.Equal(0, overlay.Host.Log.ErrorCount);
    }
}
