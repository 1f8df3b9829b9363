/*
 * Gives a test a temporary folder and runs the built game, or another program, as a child process.
 * RunGame hands the game's dll to RunToEnd, which waits with a time limit and returns the exit
 * code and the output; Start returns the live process to the caller instead. Both launch with
 * redirected output. The report and screenshot paths are only names inside the folder: a test
 * passes them as arguments, and Report can be read once such a run has written its file.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Playroom.Desktop.Tests;

/// <summary>Runs the built game as a user would, and reads what it leaves behind.</summary>
internal sealed class DesktopRun : IDisposable
{
    public DesktopRun()
    {
        Folder = Directory.CreateTempSubdirectory("playroom-run-").FullName;
    }

    public string Folder { get; }

    public string ReportPath => Path.Combine(Folder, "report.json");

    public string ScreenshotPath => Path.Combine(Folder, "shot.png");

    /// <summary>The game's own build output, beside this test's in the same configuration.</summary>
    public static string GameDll
    {
        get
        {
            var testBin = AppContext.BaseDirectory;
            // AppContext.BaseDirectory ends in a separator, and GetDirectoryName would strip just
            // that instead of going up, hence the trim while climbing to the solution's folder.
            var root = testBin;
            while (!File.Exists(Path.Combine(root, "Playroom.sln"))) root = Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar))!;
            // For tests in tests/Desktop.Tests/bin/Release plus a framework folder, this is
            // bin/Release plus that folder, which is then looked up under src/Desktop.
            var relative = Path.GetRelativePath(Path.Combine(root, "tests", "Desktop.Tests"), testBin);
            return Path.Combine(root, "src", "Desktop", relative, "Playroom.dll");
        }
    }

    /// <summary>
    /// Both output streams are redirected, so a caller that lets a talkative program run on has to
    /// read them, or it can block on a full pipe.
    /// </summary>
    public Process Start(string fileName, IEnumerable<string> arguments, IDictionary<string, string>? environment = null) => Launch(fileName, arguments, environment, workingDirectory: null);

    static Process Launch(string fileName, IEnumerable<string> arguments, IDictionary<string, string>? environment, string? workingDirectory)
    {
        var info = new ProcessStartInfo(fileName) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory is not null) info.WorkingDirectory = workingDirectory;
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        if (environment is not null)
        {
            foreach (var (key, value) in environment) info.Environment[key] = value;
        }
        return Process.Start(info)!;
    }

    /// <summary>Runs the game to its end; returns its exit code and what it wrote to the console.</summary>
    public (int ExitCode, string Output) RunGame(IEnumerable<string> arguments, IDictionary<string, string>? environment = null, int timeoutSeconds = 120) =>
        RunToEnd("dotnet", [GameDll, .. arguments], TimeSpan.FromSeconds(timeoutSeconds), environment);

    /// <summary>Runs a program to its end; returns its exit code and what it wrote to the console.</summary>
    public static (int ExitCode, string Output) RunToEnd(string fileName, IEnumerable<string> arguments, TimeSpan timeout, IDictionary<string, string>? environment = null, string? workingDirectory = null)
    {
        using var process = Launch(fileName, arguments, environment, workingDirectory);
        // Both reads start before the wait: a child that fills an unread pipe would stall and run
        // into the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(fileName)} did not end within {timeout.TotalSeconds} s");
        }
        // Standard output comes first and standard error after it, whatever order they were
        // written in.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public JsonElement Report() => JsonDocument.Parse(File.ReadAllText(ReportPath)).RootElement;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
