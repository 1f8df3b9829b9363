/*
 * Checks how a JSON touch script becomes input. TouchScript.TryLoad fills a ScriptedInputSource or
 * gives a reason for refusing, and DesignScaledInput turns its design pixels into screen pixels.
 * Each Read supplies the next frame's touches, so the reads must follow the script's frame order.
 */
using System.Numerics;
using Playroom.Desktop.Input;
using Playroom.Engine.Input;
using Playroom.Engine.Platform;

namespace Playroom.Desktop.Tests;

public sealed class TouchScriptTests
{
    static string WriteScript(string json)
    {
        var path = Path.Combine(Path.GetTempPath(), $"playroom-script-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void Design_pixels_from_the_top_left_reach_the_screen_scaled_with_y_up()
    {
        var path = WriteScript("""[{"frame":1,"finger":0,"phase":"began","x":640,"y":180},{"frame":2,"finger":0,"phase":"Ended","x":1280,"y":720},{"frame":2,"phase":"back"}]""");
        var script = new ScriptedInputSource();
        Assert.True(TouchScript.TryLoad(path, script, out _));
        var input = new DesignScaledInput(script, new HeadlessPlatform { ScreenWidth = 2560, ScreenHeight = 1440 });

        var frame = new InputState();
        input.Read(frame);
        // The screen is twice the 1280 × 720 design, so x is 640 × 2 = 1280 and y, flipped, is
        // (720 - 180) × 2 = 1080.
        Assert.Equal(new Touch(0, new Vector2(1280, 1080), TouchPhase.Began), frame.GetTouch(0));
        Assert.False(frame.BackPressed);
        frame.Clear();
        input.Read(frame);
        // The last vector is the movement since frame 1: 2560 - 1280 and 0 - 1080.
        Assert.Equal(new Touch(0, new Vector2(2560, 0), TouchPhase.Ended, new Vector2(1280, -1080)), frame.GetTouch(0));
        Assert.True(frame.BackPressed);
        File.Delete(path);
    }

    /// <summary>
    /// Frames count from 1, so frame 0 is refused, and the reason names the entry by its index.
    /// </summary>
    [Theory]
    [InlineData("""[{"frame":0,"finger":0,"phase":"began","x":1,"y":1}]""", "entry 0")]
    [InlineData("""[{"frame":1,"finger":0,"phase":"tapped","x":1,"y":1}]""", "entry 0")]
    [InlineData("""{"frame":1}""", "cannot read")]
    [InlineData("""null""", "is empty")]
    public void A_bad_script_is_refused_with_a_reason(string json, string reason)
    {
        var path = WriteScript(json);
        Assert.False(TouchScript.TryLoad(path, new ScriptedInputSource(), out var error));
        Assert.Contains(reason, error);
        File.Delete(path);
    }
}
