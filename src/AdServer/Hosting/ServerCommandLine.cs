/*
 * Turns the standalone server's arguments into one immutable set of options. TryParse starts from
 * Defaults and replaces a setting for each option and value pair, so an option left out keeps its
 * default and a repeated one takes its last value. It prints nothing: Program writes the error
 * text and Usage.
 */
namespace Playroom.AdServer.Hosting;

/// <summary>The standalone server's options: <c>--urls</c>, <c>--config</c>, <c>--db</c>; the usage text also names the <c>check</c> command.</summary>
internal sealed record ServerCommandLine(string Urls, string ConfigPath, string DatabasePath)
{
    /// <summary>
    /// The defaults named here are written out by hand, so a change to Defaults needs the same
    /// change in this text.
    /// </summary>
    public const string Usage = """
        usage: Playroom.AdServer [--urls URLS] [--config FILE] [--db FILE]
               Playroom.AdServer check CONFIG
          --urls URLS    addresses to listen on, separated by ';' (default http://127.0.0.1:5080)
          --config FILE  apps and scenarios (default: sample-config.json beside the program)
          --db FILE      SQLite database (default: data/adserver.db beside the program)
          check CONFIG   judge every app of CONFIG by the family ad policy; exit 0 all pass, 1 a rule
                         breaks (one line per finding), 2 the file cannot be read
        """;

    public static ServerCommandLine Defaults => new(
        "http://127.0.0.1:5080",
        AdServerHost.SampleConfigPath,
        Path.Combine(AppContext.BaseDirectory, "data", "adserver.db"));

    /// <summary>
    /// When this returns false, options holds only the pairs read before the fault.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out ServerCommandLine options, out string error)
    {
        options = Defaults;
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            // Checked before the value is read, which keeps args[i + 1] in range. A lone "--db"
            // needs a value; a lone "x" is unknown.
            if (i + 1 >= args.Count)
            {
                error = args[i] is "--urls" or "--config" or "--db" ? $"{args[i]} needs a value" : $"unknown option {args[i]}";
                return false;
            }
            var value = args[i + 1];
            switch (args[i])
            {
                case "--urls": options = options with { Urls = value }; break;
                case "--config": options = options with { ConfigPath = value }; break;
                case "--db": options = options with { DatabasePath = value }; break;
                default:
                    error = $"unknown option {args[i]}";
                    return false;
            }
            // Skips the value; with the loop's own step, i goes from 0 to 2.
            i++;
        }
        return true;
    }
}
