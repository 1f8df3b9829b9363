/*
 * Parses the command line and runs the desktop app with the options, returning its result as the
 * exit code.
 */
using Playroom.Desktop.CommandLine;
using Playroom.Desktop.Hosting;

namespace Playroom.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLineParser.TryParse(args, out var options, out var error))
        {
            // Errors go to stderr with code 2, requested help to stdout with 0.
            Console.Error.WriteLine($"Playroom: {error}");
            Console.Error.WriteLine(CommandLineParser.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }
        NativeHeap.Configure();
        return new DesktopApp(options).Run();
    }
}
