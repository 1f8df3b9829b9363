namespace Playroom.Engine.Rendering;

/// <summary>The layers the engine itself names; the game may name the others through <see cref="LayerNames"/>.</summary>
public static class RenderLayer
{
    public const int Default = 0;

    /// <summary>Buttons and overlays, drawn by the interface camera.</summary>
    public const int UI = 5;
}
