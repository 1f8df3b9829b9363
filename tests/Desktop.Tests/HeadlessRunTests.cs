namespace Playroom.Desktop.Tests;

public sealed class HeadlessRunTests
{
    [Fact]
    public void A_headless_monkey_run_reports_its_frames_without_errors()
    {
        using var run = new DesktopRun();
        var (code, output) = run.RunGame(["--headless", "--level", "demo", "--frames", "600", "--monkey", "1", "--report", run.ReportPath, "--data", run.Folder]);
        Assert.True(code == 0, output);
        var report = run.Report();
        Assert.Equal(600, report.GetProperty("frames").GetInt64());
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        Assert.Equal(0, report.GetProperty("exceptions").GetInt32());
        Assert.True(report.GetProperty("touches").GetInt64() > 0);
        Assert.Equal(["demo"], report.GetProperty("levels").EnumerateArray().Select(e => e.GetString()));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--level", "nowhere", "--headless", "--frames", "1")]
    public void A_wrong_command_line_prints_why_and_exits_with_2(params string[] args)
    {
        using var run = new DesktopRun();
        var (code, output) = run.RunGame(args);
        Assert.Equal(2, code);
        Assert.StartsWith("Playroom: ", output.Trim());
    }
}
