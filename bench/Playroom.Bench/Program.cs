using BenchmarkDotNet.Running;
using Playroom.Bench.Window;

namespace Playroom.Bench;

public static class Program
{
    /// <summary>BenchmarkDotNet suites; "window-sprites" runs the window stress comparison instead.</summary>
    public static void Main(string[] args)
    {
        if (args is ["window-sprites"])
        {
            SpriteStress.Run();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
