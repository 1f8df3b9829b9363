using System.Globalization;

namespace Playroom.Desktop.CommandLine;

/// <summary>Reads the command line; a wrong flag or value is an error with a one-line reason.</summary>
internal static class CommandLineParser
{
    public const string Usage = """
        Usage: Playroom [options]
          --help               show this text
          --headless           no window: fixed-step frames at 60 per second, as fast as possible
          --frames N           stop after N frames
          --level NAME         start in level NAME
          --script FILE        play scripted touches: a JSON list of {"frame", "finger", "phase", "x", "y"}
                               (phase: began, moved, stationary, ended, cancelled; x, y in design pixels
                               of the 1280x720 view, measured from its top-left corner), and
                               {"frame", "phase": "back"} for the back key
          --monkey SEED        seeded random taps, drags, swipes and two-finger touches
          --screenshot FILE    write a PNG of the last frame (use with --frames)
          --report FILE        write a JSON report of the run
          --data DIR           keep settings in DIR instead of the user's data folder
          --ads-audience SEED  a simulated audience for the ads (seeded): taps banners, closes and
                               watches full-screen ads, answers dialogs, asks for rewarded videos
                               (rates in ZumelAdsPlugin.json beside the program)
        """;

    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new FormatException($"{flag} needs a value");
                }
                return args[++i];
            }
            try
            {
                options = flag switch
                {
                    "--help" or "-h" => options with { Help = true },
                    "--headless" => options with { Headless = true },
                    "--frames" => options with { Frames = Positive(flag, Value()) },
                    "--level" => options with { Level = Value() },
                    "--script" => options with { ScriptFile = Value() },
                    "--monkey" => options with { MonkeySeed = (int)Number(flag, Value()) },
                    "--screenshot" => options with { ScreenshotFile = Value() },
                    "--report" => options with { ReportFile = Value() },
                    "--data" => options with { DataFolder = Value() },
                    "--ads-audience" => options with { AdsAudienceSeed = (int)Number(flag, Value()) },
                    _ => throw new FormatException($"unknown option '{flag}'"),
                };
            }
            catch (FormatException e)
            {
                error = e.Message;
                return false;
            }
        }
        if (options is { ScreenshotFile: not null, Headless: true })
        {
            error = "--screenshot needs the window; leave out --headless";
            return false;
        }
        return true;
    }

    static long Number(string flag, string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value is >= int.MinValue and <= int.MaxValue
            ? value
            : throw new FormatException($"{flag} needs a whole number, not '{text}'");

    static long Positive(string flag, string text)
    {
        var value = Number(flag, text);
        return value > 0 ? value : throw new FormatException($"{flag} needs a number above 0, not '{text}'");
    }
}
