/*
 * Blends each frame's unscaled duration into a running average and draws that as frames per second
 * and milliseconds.
 */
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Game.Framework;

/// <summary>Development overlay: the smoothed frame rate in the top-left corner.</summary>
public sealed class FPSDisplay : Component
{
    static readonly Color TextColor = new(0f, 0f, 0.5f, 1f);

    float deltaTime;

    protected override void OnUpdate()
    {
        // Moves a tenth of the way to the newest frame: from 0.020, a 0.030 frame gives 0.021.
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        var width = World.Platform.ScreenWidth;
        var height = World.Platform.ScreenHeight;
        Span<char> text = stackalloc char[48];
        // Nothing is drawn while the average is zero, which would break the division.
        if (deltaTime <= 0f || !text.TryWrite($"{1f / deltaTime:0.} fps ({deltaTime * 1000f:0.0} ms )", out var written)) return;
        World.Render.Overlay.Label(new Rect(0, 0, width, height * 2 / 100), text[..written], height * 2 / 40, TextColor, TextAlignment.UpperLeft);
    }
}
