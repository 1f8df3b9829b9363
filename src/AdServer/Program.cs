/*
 * Picks help, the policy check or a server run from the arguments and returns the process's exit
 * code. A server run starts the host, then waits on a task that SIGINT or SIGTERM completes;
 * leaving Main disposes the host, which stops it.
 */
using System.Runtime.InteropServices;
using Playroom.AdServer.Hosting;
using Playroom.AdServer.Policy;

namespace Playroom.AdServer;

/// <summary>Runs the development ad server until Ctrl+C or SIGTERM, or checks a configuration by the family policy.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        if (args is ["--help"] or ["-h"])
        {
            Console.WriteLine(ServerCommandLine.Usage);
            return 0;
        }
        if (args is [PolicyCheckCommand.Name, .. var checkArgs])
            return PolicyCheckCommand.Run(checkArgs, Console.Out, Console.Error);
        if (!ServerCommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"ad server: {error}");
            Console.Error.WriteLine(ServerCommandLine.Usage);
            return 2;
        }
        var stop = new TaskCompletionSource();
        void OnSignal(PosixSignalContext signal)
        {
            // Keeps the runtime from ending the process at once, so Main can go on to dispose the
            // host.
            signal.Cancel = true;
            // A second signal finds the task already completed, where SetResult would throw.
            stop.TrySetResult();
        }
        // Registered before the host starts, so a signal during startup is kept and ends the wait
        // below at once.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);

        // Declared after the registrations and so disposed before them: signals stay handled while
        // the host stops.
        await using var host = new AdServerHost();
        try
        {
            var address = await host.StartAsync(options.ConfigPath, options.DatabasePath, options.Urls);
            Console.WriteLine($"ad server: listening on {address} (database {Path.GetFullPath(options.DatabasePath)})");
        }
        catch (Exception e) when (e is InvalidDataException or IOException or Microsoft.Data.Sqlite.SqliteException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        await stop.Task;
        Console.WriteLine("ad server: stopping");
        return 0;
    }
}
