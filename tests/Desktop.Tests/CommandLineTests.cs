/*
 * Pins down what the command line accepts and the exact words with which it refuses the rest.
 * TryParse either returns false with a message, compared in full, or fills a DesktopOptions that
 * is compared as a whole. Rewording a message in the parser therefore means changing its row here
 * too.
 */
using Playroom.Desktop.CommandLine;

namespace Playroom.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each row holds the arguments and the full message. An option is not accepted as the value of
    /// another ("--monkey --headless"), yet "-1" is read as a value and refused for its range.
    /// </summary>
    public static TheoryData<string[], string> Refused => new()
    {
        { ["--frame", "3"], "unknown option '--frame'" },
        { ["--frames"], "--frames needs a value" },
        { ["--frames", "0"], "--frames needs a number above 0, not '0'" },
        { ["--frames", "ten"], "--frames needs a whole number, not 'ten'" },
        { ["--monkey", "--headless"], "--monkey needs a value" },
        { ["--ads-audience", "many"], "--ads-audience needs a whole number, not 'many'" },
        { ["--headless", "--screenshot", "a.png"], "--screenshot needs the window; leave out --headless" },
        { ["--screenshot", "a.png"], "--screenshot needs --frames N: the picture is of the run's last frame" },
        { ["--seed", "x"], "--seed needs a whole number, not 'x'" },
        { ["--audio-out", "a.wav"], "--audio-out needs --headless: the window's sound goes to the sound card" },
        { ["--ads", "maybe"], "--ads needs on or off, not 'maybe'" },
        { ["--ads", "off", "--ads-audience", "3"], "--ads-audience needs the ads; leave out --ads off" },
        { ["--level", "nowhere"], $"unknown level 'nowhere' (known: {Levels})" },
        { ["--scene", "3"], "--scene needs one of 0 (the preloader), 1 (the settings overlay), 2 (the main scene), not '3'" },
        { ["--scene", "-1"], "--scene needs one of 0 (the preloader), 1 (the settings overlay), 2 (the main scene), not '-1'" },
        { ["--scene", "2", "--level", "Kitchen"], "--scene and --level: give one (--level opens the main scene at that level)" },
        { ["--level", "EXIT"], $"level 'EXIT' is the way out of the app, not a place to start (known: {Levels})" },
    };

    /// <summary>
    /// Order and spelling count, because this text is matched inside both the refusals and the
    /// usage. EXIT is absent, having a refusal of its own.
    /// </summary>
    const string Levels = "Menu, Start, GameSelect, Kitchen, Gameroom, Bathroom, Bedroom, Game_Balloons, Game_Runner, Game_Jump, RANDOM, demo";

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
            ["--headless", "--frames", "216000", "--level", "demo", "--script", "s.json", "--monkey", "7", "--report", "r.json", "--audio-out", "a.wav", "--data", "/tmp/d", "--ads-audience", "5", "--seed", "-3", "--ads", "on"],
            out var options, out _));
        // Ads is not set in the expected options, so "--ads on" must equal the default; the seed
        // of -3 shows that a negative value is read.
        Assert.Equal(
            new DesktopOptions { Headless = true, Frames = 216000, Level = "demo", ScriptFile = "s.json", MonkeySeed = 7, ReportFile = "r.json", AudioOutFile = "a.wav", DataFolder = "/tmp/d", AdsAudienceSeed = 5, Seed = -3 },
            options);
        // These need a second call: "--ads off" is refused beside "--ads-audience", and "--scene"
        // beside "--level".
        Assert.True(CommandLineParser.TryParse(["--ads", "off", "--scene", "1"], out options, out _));
        Assert.Equal((false, 1), (options.Ads, options.Scene));
    }

    /// <summary>
    /// The run of spaces after NAME is part of the match, so realigning the usage text breaks this
    /// test.
    /// </summary>
    [Fact]
    public void The_usage_names_every_level_a_run_can_start_in() =>
        Assert.Contains($"--level NAME         start in level NAME: {Levels}", CommandLineParser.Usage);
}
