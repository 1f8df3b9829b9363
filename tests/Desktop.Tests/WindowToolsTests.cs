/*
 * Checks how a machine's state decides the fate of the window tests, without needing the real
 * tools. The verdict table feeds WindowTools.Decide a made-up PATH lookup and CI flag, while IsCi
 * and IsOnPath are called directly with their raw values. Only the PATH test touches the disk, in
 * a temporary folder it deletes again.
 */
namespace Playroom.Desktop.Tests;

public sealed class WindowToolsTests
{
    /// <summary>The programs on PATH, whether CI is set, and what the window tests do.</summary>
    [Theory]
    [InlineData("Xvfb xdotool", false, WindowToolsVerdict.Run)]
    [InlineData("Xvfb xdotool", true, WindowToolsVerdict.Run)]
    [InlineData("xdotool", false, WindowToolsVerdict.Skip)]
    [InlineData("Xvfb", false, WindowToolsVerdict.Skip)]
    [InlineData("", false, WindowToolsVerdict.Skip)]
    [InlineData("xdotool", true, WindowToolsVerdict.Fail)]
    [InlineData("Xvfb", true, WindowToolsVerdict.Fail)]
    [InlineData("", true, WindowToolsVerdict.Fail)]
    public void Missing_window_tools_skip_the_window_tests_with_what_to_install_but_fail_them_under_ci(string present, bool isCi, WindowToolsVerdict verdict)
    {
        // Dropping empty entries turns "" into no programs at all, not into one program with an
        // empty name.
        var onPath = present.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var decision = WindowTools.Decide(onPath.Contains, isCi);

        Assert.Equal(verdict, decision.Verdict);
        if (verdict == WindowToolsVerdict.Run)
        {
            Assert.Empty(decision.Message);
            return;
        }
        Assert.Contains("install the packages xvfb, xauth and xdotool", decision.Message);
        Assert.DoesNotContain('\n', decision.Message);
        // Except leaves just the absent programs, so "xdotool" alone on PATH demands that the
        // message name Xvfb.
        foreach (var program in new[] { "Xvfb", "xdotool" }.Except(onPath)) Assert.Contains(program, decision.Message);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("1", true)]
    [InlineData("false", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Ci_is_set_by_true_or_1(string? value, bool isCi) => Assert.Equal(isCi, WindowTools.IsCi(value));

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_program_is_on_path_when_a_folder_of_path_holds_it_executable()
    {
        var folder = Directory.CreateTempSubdirectory("playroom-path-").FullName;
        try
        {
            var tool = Path.Combine(folder, "xdotool");
            File.WriteAllText(tool, "#!/bin/sh\n");
            // The folder that does not exist comes first, so the search has to go on past it.
            var path = string.Join(Path.PathSeparator, "/nowhere", folder);
            // The file exists by now but was written without an execute bit, so existence alone
            // must not count; the same lookup succeeds once the mode is set.
            Assert.False(WindowTools.IsOnPath("xdotool", path));
            File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Assert.True(WindowTools.IsOnPath("xdotool", path));
            Assert.False(WindowTools.IsOnPath("Xvfb", path));
            Assert.False(WindowTools.IsOnPath("xdotool", null));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
