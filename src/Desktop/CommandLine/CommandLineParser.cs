/*
 * Turns the argument list into a DesktopOptions record in two passes. The first walks the
 * arguments from left to right and copies the record with one property changed per flag; the small
 * helpers below check a value and throw FormatException with the message the user will see.
 * TryParse catches that exception, so a bad value ends in a false return and not in a throw. The
 * second pass runs only when every flag was read, and refuses combinations that cannot work
 * together.
 */
using System.Globalization;
using Playroom.Desktop.Hosting;
using Playroom.Engine.Scene;

namespace Playroom.Desktop.CommandLine;

/// <summary>Reads the command line; a wrong flag or value is an error with a one-line reason.</summary>
internal static class CommandLineParser
{
    /// <summary>
    /// The raw string opens with two dollar signs, so single braces, as in the JSON samples, are
    /// plain text and only double braces insert a value. The level names, scenes and default seed
    /// come from the code that checks or uses them, so they need no editing here.
    /// </summary>
    public static readonly string Usage = $$"""
        Usage: Playroom [options]
          --help               show this text
          --headless           no window: fixed-step frames at 60 per second, as fast as possible
          --frames N           stop after N frames
          --level NAME         start in level NAME: {{string.Join(", ", LevelCatalog.StartNames)}}
          --scene N            start in engine scene N: {{string.Join(", ", LevelCatalog.Scenes.Select(s => $"{s.Index} {s.What}"))}}
          --seed N             seed of the game's random (headless runs use {{WorldSetup.DefaultSeed}} unless told)
          --ads on|off         off: no ads service, plugin or ad server, so the run replays from its seed
          --script FILE        play scripted touches: a JSON list of {"frame", "finger", "phase", "x", "y"}
                               (phase: began, moved, stationary, ended, cancelled; x, y in design pixels
                               of the 1280x720 view, measured from its top-left corner), and
                               {"frame", "phase": "back"} for the back key
          --monkey SEED        seeded random taps, drags, swipes and two-finger touches
          --screenshot FILE    write a PNG of the last frame (needs --frames and the window)
          --report FILE        write a JSON report of the run (its replayHash tells whether two runs
                               saw the same touches and wrote the same log)
          --audio-out FILE     headless: write what a player would hear to FILE, a 16-bit stereo WAV
                               (44,100 Hz, the same on every run with the same flags)
          --data DIR           keep settings in DIR instead of the user's data folder
          --ads-audience SEED  a simulated audience for the ads (seeded): taps banners, closes and
                               watches full-screen ads, answers dialogs, asks for rewarded videos
                               (rates in ZumelAdsPlugin.json beside the program)
        """;

    /// <summary>
    /// On a false return, options still holds what was read before the failure, so callers should
    /// use it only after true. A flag given twice keeps its last value, and --help does not stop
    /// the parsing: a wrong flag after it is still an error.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            string Value()
            {
                // A following word that starts with two dashes counts as the next flag, so
                // "--frames --headless" reports that --frames needs a value. A single dash passes,
                // which lets "--seed -5" through.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new FormatException($"{flag} needs a value");
                }
                // Moves the loop's own index on, so the value is not read again as a flag in the
                // next round. Call this once at most per flag.
                return args[++i];
            }
            try
            {
                options = flag switch
                {
                    "--help" or "-h" => options with { Help = true },
                    "--headless" => options with { Headless = true },
                    "--frames" => options with { Frames = Positive(flag, Value()) },
                    "--level" => options with { Level = Level(Value()) },
                    "--script" => options with { ScriptFile = Value() },
                    "--monkey" => options with { MonkeySeed = (int)Number(flag, Value()) },
                    "--screenshot" => options with { ScreenshotFile = Value() },
                    "--report" => options with { ReportFile = Value() },
                    "--audio-out" => options with { AudioOutFile = Value() },
                    "--data" => options with { DataFolder = Value() },
                    "--ads-audience" => options with { AdsAudienceSeed = (int)Number(flag, Value()) },
                    "--scene" => options with { Scene = Scene(flag, Value()) },
                    "--seed" => options with { Seed = (int)Number(flag, Value()) },
                    "--ads" => options with { Ads = OnOff(flag, Value()) },
                    _ => throw new FormatException($"unknown option '{flag}'"),
                };
            }
            catch (FormatException e)
            {
                error = e.Message;
                return false;
            }
        }
        // The first matching pattern wins, so one problem is reported at a time. These checks wait
        // until the loop is done because flags may come in any order: --screenshot may stand
        // before the --frames it needs.
        error = options switch
        {
            { ScreenshotFile: not null, Headless: true } => "--screenshot needs the window; leave out --headless",
            { ScreenshotFile: not null, Frames: null } => "--screenshot needs --frames N: the picture is of the run's last frame",
            { AudioOutFile: not null, Headless: false } => "--audio-out needs --headless: the window's sound goes to the sound card",
            { AdsAudienceSeed: not null, Ads: false } => "--ads-audience needs the ads; leave out --ads off",
            { Scene: not null, Level: not null } => "--scene and --level: give one (--level opens the main scene at that level)",
            _ => "",
        };
        return error.Length == 0;
    }

    static int Scene(string flag, string text)
    {
        // Number has already limited the value to the int range, so the cast cannot wrap a huge
        // number round to a valid scene index.
        var index = (int)Number(flag, text);
        return LevelCatalog.IsScene(index)
            ? index
            : throw new FormatException($"{flag} needs one of {string.Join(", ", LevelCatalog.Scenes.Select(s => $"{s.Index} ({s.What})"))}, not '{text}'");
    }

    /// <summary>
    /// The catalog supplies the reason for an unknown name, and it becomes the exception's message.
    /// </summary>
    static string Level(string name) => LevelCatalog.IsKnown(name, out var error) ? name : throw new FormatException(error);

    static bool OnOff(string flag, string text) => text switch
    {
        "on" => true,
        "off" => false,
        _ => throw new FormatException($"{flag} needs on or off, not '{text}'"),
    };

    /// <summary>
    /// Parses as long but accepts only int values, which keeps the callers' int casts lossless:
    /// 3000000000 parses, then fails the range test and gets the same message as a word would. The
    /// invariant culture makes the result independent of the machine's language settings.
    /// </summary>
    static long Number(string flag, string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value is >= int.MinValue and <= int.MaxValue
            ? value
            : throw new FormatException($"{flag} needs a whole number, not '{text}'");

    static long Positive(string flag, string text)
    {
        // Zero and negative numbers get their own message; what passes is 1 to 2147483647.
        var value = Number(flag, text);
        return value > 0 ? value : throw new FormatException($"{flag} needs a number above 0, not '{text}'");
    }
}
