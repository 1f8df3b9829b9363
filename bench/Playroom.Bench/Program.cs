using BenchmarkDotNet.Running;
using Playroom.Bench.AdServer;
using Playroom.Bench.Window;

namespace Playroom.Bench;

public static class Program
{
    /// <summary>BenchmarkDotNet suites; "window-sprites" runs the window stress comparison and "adserver-load" the ad server's event load instead.</summary>
    public static void Main(string[] args)
    {
        if (args is ["window-sprites"])
        {
            SpriteStress.Run();
            return;
        }
        if (args is ["adserver-load"])
        {
            EventLoad.RunAsync().GetAwaiter().GetResult();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
