using System.Numerics;
using System.Text.Json;
using Playroom.Engine.Hosting;
using Playroom.Engine.Input;

namespace Playroom.Game.Tests.Menu;

/// <summary>
/// A touch script of tests/Scripts as the desktop's --script reads it: touches in pixels of the
/// 1280×720 design view from its top-left corner, and presses of the back key.
/// </summary>
internal static class TouchScriptFile
{
    public const int DesignHeight = 720;

    public const string BackPhase = "back";

    public sealed record Line(long Frame, int Finger, string Phase, float X, float Y);

    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public static string PathOf(string name)
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(System.IO.Path.Combine(root, "Playroom.sln"))) root = System.IO.Path.GetDirectoryName(root.TrimEnd(System.IO.Path.DirectorySeparatorChar))!;
        return System.IO.Path.Combine(root, "tests", "Scripts", name);
    }

    public static Line[] Read(string name) => JsonSerializer.Deserialize<Line[]>(File.ReadAllText(PathOf(name)), Options)!;

    /// <summary>Hands every line to the host for its frame.</summary>
    public static void Feed(HeadlessHost host, IEnumerable<Line> lines)
    {
        foreach (var line in lines)
        {
            if (line.Phase == BackPhase)
            {
                host.Input.PressBackAt(line.Frame);
                continue;
            }
            var phase = Enum.Parse<TouchPhase>(line.Phase, ignoreCase: true);
            host.Touch(line.Frame, line.Finger, phase, new Vector2(line.X, DesignHeight - line.Y));
        }
    }
}
