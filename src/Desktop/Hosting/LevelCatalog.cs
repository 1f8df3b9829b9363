using Playroom.Desktop.Demo;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Games;

namespace Playroom.Desktop.Hosting;

/// <summary>
/// The levels a run can start in: any of the game's levels by name (the game's main scene, loading
/// that level first), or "demo", the engine's own show piece.
/// </summary>
internal static class LevelCatalog
{
    public static readonly string DefaultLevel = PlayroomGame.FirstLevel.ToString();

    public static bool TryStart(string name, World world, out string error)
    {
        error = "";
        if (name.Equals("demo", StringComparison.OrdinalIgnoreCase))
        {
            DemoWorld.Build(world);
            return true;
        }
        if (Enum.TryParse<LEVEL_TYPE>(name, ignoreCase: true, out var level) && Enum.IsDefined(level) && !int.TryParse(name, out _))
        {
            PlayroomGame.Start(world, level);
            return true;
        }
        error = $"unknown level '{name}' (known: demo, {string.Join(", ", Enum.GetNames<LEVEL_TYPE>())})";
        return false;
    }
}
