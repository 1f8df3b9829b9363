using Playroom.Desktop.Demo;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games;

namespace Playroom.Desktop.Hosting;

/// <summary>
/// The levels a run can start in: any of the game's levels by name (the game's main scene, loading
/// that level first), or "demo", the engine's own show piece.
/// </summary>
internal static class LevelCatalog
{
    const string Demo = "demo";

    public static readonly string DefaultLevel = PlayroomGame.FirstLevel.ToString();

    /// <summary>Every name a run can start in: the game's levels (not the way out) and the demo.</summary>
    public static readonly string[] StartNames = [.. Enum.GetNames<LEVEL_TYPE>().Where(n => n != nameof(LEVEL_TYPE.EXIT)), Demo];

    /// <summary>Whether a run can start in <paramref name="name"/>; else why not.</summary>
    public static bool IsKnown(string name, out string error)
    {
        error = "";
        if (IsDemo(name) || TryLevel(name, out var level) && level != LEVEL_TYPE.EXIT) return true;
        error = TryLevel(name, out _)
            ? $"level '{name}' is the way out of the app, not a place to start (known: {string.Join(", ", StartNames)})"
            : $"unknown level '{name}' (known: {string.Join(", ", StartNames)})";
        return false;
    }

    /// <summary>Starts a known level; every level entered from then on is told to <paramref name="levelVisited"/>.</summary>
    public static void Start(string name, World world, Action<string> levelVisited)
    {
        if (IsDemo(name))
        {
            DemoWorld.Build(world);
            levelVisited(Demo);
        }
        else if (TryLevel(name, out var level))
        {
            PlayroomGame.Start(world, level, created => levelVisited(created.ToString()));
        }
    }

    /// <summary>The app's engine scenes a run can start in, with what each is.</summary>
    public static readonly (int Index, string What)[] Scenes =
    [
        (GameScenes.Preloader, "the preloader"), (GameScenes.SettingsOverlay, "the settings overlay"), (GameScenes.Main, "the main scene"),
    ];

    public static bool IsScene(int index) => Array.Exists(Scenes, scene => scene.Index == index);

    /// <summary>Starts the app at an engine scene by its build index, as the app itself would load it.</summary>
    public static void StartScene(int index, World world, Action<string> levelVisited)
    {
        PlayroomGame.RegisterScenes(world, PlayroomGame.FirstLevel, created => levelVisited(created.ToString()));
        world.Scenes.Load(index);
    }

    static bool IsDemo(string name) => name.Equals(Demo, StringComparison.OrdinalIgnoreCase);

    static bool TryLevel(string name, out LEVEL_TYPE level) =>
        Enum.TryParse(name, ignoreCase: true, out level) && Enum.IsDefined(level) && !int.TryParse(name, out _);
}
