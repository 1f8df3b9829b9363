namespace Playroom.Game.Framework.Scene;

/// <summary>The app's engine scenes in build order.</summary>
public static class GameScenes
{
    /// <summary>The maker's logo; it starts the ads service and then loads <see cref="Main"/>.</summary>
    public const int Preloader = 0;

    /// <summary>The grown-ups' settings, opened from the menu; leaving it loads <see cref="Main"/> afresh.</summary>
    public const int SettingsOverlay = 1;

    /// <summary>The game's main scene: cameras, fade cover, touch and audio controllers, and the level manager.</summary>
    public const int Main = 2;
}
