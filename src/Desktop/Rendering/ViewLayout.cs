namespace Playroom.Desktop.Rendering;

/// <summary>
/// Where the game's view sits in the window. Scenes widen with the aspect ratio, so the view fills
/// the window between 4:3 and 21:9; beyond that bars (letterbox or pillarbox) keep it in range.
/// </summary>
internal readonly record struct ViewLayout(int X, int Y, int Width, int Height)
{
    const float NarrowestAspect = 4f / 3f;
    const float WidestAspect = 21f / 9f;

    public static ViewLayout Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var aspect = windowWidth / (float)windowHeight;
        if (aspect > WidestAspect)
        {
            var width = (int)MathF.Round(windowHeight * WidestAspect);
            return new ViewLayout((windowWidth - width) / 2, 0, width, windowHeight);
        }
        if (aspect < NarrowestAspect)
        {
            var height = (int)MathF.Round(windowWidth / NarrowestAspect);
            return new ViewLayout(0, (windowHeight - height) / 2, windowWidth, height);
        }
        return new ViewLayout(0, 0, windowWidth, windowHeight);
    }
}
