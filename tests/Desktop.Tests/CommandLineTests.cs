using Playroom.Desktop.CommandLine;

namespace Playroom.Desktop.Tests;

public sealed class CommandLineTests
{
    public static TheoryData<string[], string> Refused => new()
    {
        { ["--frame", "3"], "unknown option '--frame'" },
        { ["--frames"], "--frames needs a value" },
        { ["--frames", "0"], "--frames needs a number above 0, not '0'" },
        { ["--frames", "ten"], "--frames needs a whole number, not 'ten'" },
        { ["--monkey", "--headless"], "--monkey needs a value" },
        { ["--ads-audience", "many"], "--ads-audience needs a whole number, not 'many'" },
        { ["--headless", "--screenshot", "a.png"], "--screenshot needs the window; leave out --headless" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Wrong_flags_are_refused_with_a_reason(string[] args, string reason)
    {
        Assert.False(CommandLineParser.TryParse(args, out _, out var error));
        Assert.Equal(reason, error);
    }

    [Fact]
    public void Every_flag_is_read()
    {
        Assert.True(CommandLineParser.TryParse(
            ["--headless", "--frames", "216000", "--level", "demo", "--script", "s.json", "--monkey", "7", "--report", "r.json", "--data", "/tmp/d", "--ads-audience", "5"],
            out var options, out _));
        Assert.Equal(
            new DesktopOptions { Headless = true, Frames = 216000, Level = "demo", ScriptFile = "s.json", MonkeySeed = 7, ReportFile = "r.json", DataFolder = "/tmp/d", AdsAudienceSeed = 5 },
            options);
    }
}
