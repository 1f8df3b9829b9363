using System.Runtime.InteropServices;

namespace Playroom.Desktop.Tests;

/// <summary>
/// The game published for this machine into a folder of its own, as a player gets it. The publish
/// builds into its own intermediate and output folders: the test run's build outputs of the same
/// projects stay untouched while other tests run from them.
/// </summary>
public sealed class PublishedGame : IDisposable
{
    readonly DesktopRun _workspace = new();

    public PublishedGame()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Playroom.sln"))) root = Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar))!;
        GeneratedAssets = Path.Combine(root, "artifacts", "assets");
        StampBeforePublish = File.GetLastWriteTimeUtc(GeneratedStamp);

        var (code, output) = DesktopRun.RunToEnd("dotnet", PublishArguments(root), TimeSpan.FromMinutes(5), workingDirectory: _workspace.Folder);
        if (code != 0) throw new InvalidOperationException($"dotnet publish exited with {code}:\n{output}");
    }

    public string Folder => Path.Combine(_workspace.Folder, "publish");

    public string AssetFolder => Path.Combine(Folder, "Assets");

    /// <summary>The generator's tree that the build and the publish copy from.</summary>
    public string GeneratedAssets { get; }

    public string GeneratedStamp => Path.Combine(GeneratedAssets, "generated.stamp");

    public DateTime StampBeforePublish { get; }

    /// <summary>Runs the published executable to its end from <paramref name="workingDirectory"/>.</summary>
    public (int ExitCode, string Output) RunGame(IEnumerable<string> arguments, string workingDirectory) =>
        DesktopRun.RunToEnd(Path.Combine(Folder, OperatingSystem.IsWindows() ? "Playroom.exe" : "Playroom"), arguments, TimeSpan.FromMinutes(2), workingDirectory: workingDirectory);

    IEnumerable<string> PublishArguments(string root) =>
    [
        "publish", Path.Combine(root, "src", "Desktop", "Desktop.csproj"),
        // Framework-dependent: the same compiled game and assets as a self-contained build, without copying a runtime.
        "-r", RuntimeInformation.RuntimeIdentifier, "--no-self-contained",
        "-o", Folder,
        "--artifacts-path", Path.Combine(_workspace.Folder, "build"),
        // Reusable build nodes and the compiler server would outlive the publish and hold its output open.
        "-nodeReuse:false", "-p:UseSharedCompilation=false",
    ];

    public void Dispose() => _workspace.Dispose();
}
