/*
 * Each read has the scripted source fill a private buffer, then adds its touches, rescaled, and
 * any back press to the caller's state.
 */
using Playroom.Engine.Input;
using Playroom.Engine.Platform;

namespace Playroom.Desktop.Input;

/// <summary>Carries touches given in the 1280×720 design view (y up) onto the screen as it is now.</summary>
internal sealed class DesignScaledInput(ScriptedInputSource design, IPlatform platform) : IInputSource
{
    public const float DesignWidth = 1280f;
    public const float DesignHeight = 720f;

    readonly InputState _designTouches = new();

    public void Read(InputState input)
    {
        // The buffer is reused, so touches left from the previous read would be reported again.
        _designTouches.Clear();
        design.Read(_designTouches);
        // Worked out on each read to follow the current screen size: at 1920×1080 both factors are
        // 1.5, so (640, 360) becomes (960, 540).
        var scale = new System.Numerics.Vector2(platform.ScreenWidth / DesignWidth, platform.ScreenHeight / DesignHeight);
        for (var i = 0; i < _designTouches.TouchCount; i++)
        {
            var touch = _designTouches.GetTouch(i);
            input.AddTouch(touch with { Position = touch.Position * scale, DeltaPosition = touch.DeltaPosition * scale });
        }
        if (_designTouches.BackPressed) input.PressBack();
    }
}
