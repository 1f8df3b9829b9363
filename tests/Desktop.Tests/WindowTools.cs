using System.Runtime.CompilerServices;

namespace Playroom.Desktop.Tests;

/// <summary>What the window tests do on a machine: run, skip (saying what to install), or fail because CI must run them.</summary>
public enum WindowToolsVerdict
{
    Run,
    Skip,
    Fail,
}

internal readonly record struct WindowToolsDecision(WindowToolsVerdict Verdict, string Message);

/// <summary>
/// The programs the window tests drive: a virtual X server and xdotool. A developer's machine without
/// them skips those tests with one line saying what to install; under CI (CI=true) their absence is a
/// failure, so a CI run can never pass without having opened the window.
/// </summary>
internal static class WindowTools
{
    public const string Packages = "xvfb, xauth and xdotool";

    static readonly string[] Programs = ["Xvfb", "xdotool"];

    public static WindowToolsDecision Decide(Func<string, bool> isOnPath, bool isCi)
    {
        var missing = Array.FindAll(Programs, program => !isOnPath(program));
        if (missing.Length == 0) return new WindowToolsDecision(WindowToolsVerdict.Run, "");
        var message = $"{string.Join(" and ", missing)} not on PATH: install the packages {Packages}";
        return isCi
            ? new WindowToolsDecision(WindowToolsVerdict.Fail, message + "; under CI (CI=true) the window tests must run")
            : new WindowToolsDecision(WindowToolsVerdict.Skip, message + " to run the window tests");
    }

    public static WindowToolsDecision ForThisMachine() =>
        Decide(program => IsOnPath(program, Environment.GetEnvironmentVariable("PATH")), IsCi(Environment.GetEnvironmentVariable("CI")));

    /// <summary>The first line of every window test: under CI a missing program fails it with the one line that says why.</summary>
    public static void Require()
    {
        var decision = ForThisMachine();
        if (decision.Verdict == WindowToolsVerdict.Fail) Assert.Fail(decision.Message);
    }

    /// <summary>Marks a window test skipped on a machine without the tools (not under CI, where it runs and fails).</summary>
    public static void SkipWhereMissing(FactAttribute test, string name)
    {
        var decision = ForThisMachine();
        if (decision.Verdict != WindowToolsVerdict.Skip) return;
        test.Skip = decision.Message;
        // The runner prints a skipped test's name but not its reason: the name carries the reason.
        test.DisplayName = $"{name}: {decision.Message}";
    }

    public static bool IsCi(string? value) => value?.Trim() is { } text && (text.Equals("true", StringComparison.OrdinalIgnoreCase) || text == "1");

    /// <summary>Whether an executable file of that name is in one of the folders of <paramref name="path"/>.</summary>
    public static bool IsOnPath(string program, string? path)
    {
        foreach (var folder in (path ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var file = Path.Combine(folder, program);
            if (File.Exists(file) && IsExecutable(file)) return true;
        }
        return false;
    }

    static bool IsExecutable(string file) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}

/// <summary>A test that opens the real window: skipped where the window tools are missing, unless CI must run it (see <see cref="WindowTools"/>).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute([CallerMemberName] string test = "") => WindowTools.SkipWhereMissing(this, test);
}

/// <summary>A table of window tests, skipped or run as <see cref="WindowFactAttribute"/> says.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute([CallerMemberName] string test = "") => WindowTools.SkipWhereMissing(this, test);
}
