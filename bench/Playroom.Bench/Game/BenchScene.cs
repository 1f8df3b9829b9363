using Playroom.Engine.Hosting;
using Playroom.Game.Framework;
using Playroom.Game.Games;

namespace Playroom.Bench.Game;

/// <summary>How every scene bench begins: a headless host of its own, and the game started at the scene's level.</summary>
internal static class BenchScene
{
    /// <summary>A headless host with a fresh data folder (named after the bench), the game's singletons forgotten first.</summary>
    public static HeadlessHost NewHost(string name, out string dataFolder, string? assetFolder = null)
    {
        GameSingletons.Reset();
        dataFolder = Directory.CreateTempSubdirectory($"playroom-bench-{name}").FullName;
        return new HeadlessHost(assetFolder: assetFolder ?? BenchAssets.Folder(), dataFolder: dataFolder);
    }

    /// <summary>Starts the game at <paramref name="level"/> and steps until its scene is in and has had two seconds of play.</summary>
    public static T Start<T>(HeadlessHost host, LEVEL_TYPE level) where T : GameMainClass
    {
        PlayroomGame.Start(host.World, level);
        while (GameMainClass.instance is not { IsSceneChange: false } scene || scene._levelCur != level || host.World.Time.Time < 2.0) host.Step();
        return (T)GameMainClass.instance!;
    }
}
