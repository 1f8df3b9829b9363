using Playroom.Desktop.Demo;
using Playroom.Engine.Scene;

namespace Playroom.Desktop.Hosting;

/// <summary>The levels a run can start in.</summary>
internal static class LevelCatalog
{
    public const string DefaultLevel = "demo";

    public static bool TryStart(string name, World world, out string error)
    {
        error = "";
        switch (name.ToLowerInvariant())
        {
            case "demo":
                DemoWorld.Build(world);
                return true;
            default:
                error = $"unknown level '{name}' (known: demo)";
                return false;
        }
    }
}
