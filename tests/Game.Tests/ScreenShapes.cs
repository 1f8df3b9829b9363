namespace Playroom.Game.Tests;

/// <summary>Screens at 720 p from 4:3 to 21:9, as a scene starts on them and as the window is changed to another.</summary>
internal static class ScreenShapes
{
    /// <summary>Start width and width after the change (the same: no change): 4:3, 16:9 and 21:9, then resizes between them.</summary>
    public static TheoryData<int, int> StartedAndResized => new()
    {
        { 960, 960 },
        { 1280, 1280 },
        { 1680, 1680 },
        { 1280, 960 },
        { 960, 1680 },
        { 1680, 1280 },
    };
}
