using Playroom.Game.Framework;
using static Playroom.Game.Tests.Menu.TouchScriptFile;

namespace Playroom.Game.Tests.Menu;

/// <summary>
/// tests/Scripts/thousand_changes.json: the whole map walked round and round from the menu, one
/// scene change every <see cref="FramesPerChange"/> frames, for <see cref="Changes"/> changes, 40
/// rounds of <see cref="RoundChanges"/>. A round goes to the hub, the kitchen and back, the game room,
/// through its tablet to the game select, into each arcade game and back, back to the hub and the
/// menu; then to the hub again, the bedroom and back, the bathroom and back, the game select from
/// the hub and back, the game room to the game select and back (the game select leads back there),
/// back to the hub and the menu. Every touch lands where the scene's button (or the tablet) stands
/// on the 1280×720 view; every way back is the back key. A last back key in the menu ends the app
/// where nothing asks first (the ads off), so a window run at its own pace ends by itself.
/// </summary>
internal static class MapWalk
{
    public const string ScriptName = "thousand_changes.json";

    public const int Changes = 1000;

    /// <summary>The cover in, the loading scene, the level's reveal and its buttons popping in, with room to spare.</summary>
    public const int FramesPerChange = 420;

    /// <summary>Frames a finger stays down for a tap, and between the points of a drag.</summary>
    const int TapFrames = 6;
    const int DragStepFrames = 3;

    enum Way { Tap, Drag, Back }

    /// <summary>How one scene is left for the next: a tap at (X, Y), a drag from there to (ToX, ToY), or the back key.</summary>
    readonly record struct Step(LEVEL_TYPE To, Way Way, int X = 0, int Y = 0, int ToX = 0, int ToY = 0);

    static Step Tap(LEVEL_TYPE to, int x, int y) => new(to, Way.Tap, x, y);

    static Step Back(LEVEL_TYPE to) => new(to, Way.Back);

    // The tablet carried from the rug into the character's arms.
    static readonly Step Tablet = new(LEVEL_TYPE.GameSelect, Way.Drag, 1151, 414, 640, 200);

    static readonly Step[] Round =
    [
        Tap(LEVEL_TYPE.Start, 791, 403),
        Tap(LEVEL_TYPE.Kitchen, 172, 252),
        Back(LEVEL_TYPE.Start),
        Tap(LEVEL_TYPE.Gameroom, 1108, 342),
        Tablet,
        Tap(LEVEL_TYPE.Game_Balloons, 330, 396),
        Back(LEVEL_TYPE.GameSelect),
        Tap(LEVEL_TYPE.Game_Runner, 640, 396),
        Back(LEVEL_TYPE.GameSelect),
        Tap(LEVEL_TYPE.Game_Jump, 950, 396),
        Back(LEVEL_TYPE.GameSelect),
        Back(LEVEL_TYPE.Start),
        Back(LEVEL_TYPE.Menu),
        Tap(LEVEL_TYPE.Start, 791, 403),
        Tap(LEVEL_TYPE.Bedroom, 172, 562),
        Back(LEVEL_TYPE.Start),
        Tap(LEVEL_TYPE.Bathroom, 172, 407),
        Back(LEVEL_TYPE.Start),
        Tap(LEVEL_TYPE.GameSelect, 1108, 522),
        Back(LEVEL_TYPE.Start),
        Tap(LEVEL_TYPE.Gameroom, 1108, 342),
        Tablet,
        Back(LEVEL_TYPE.Gameroom),
        Back(LEVEL_TYPE.Start),
        Back(LEVEL_TYPE.Menu),
    ];

    public static int RoundChanges => Round.Length;

    /// <summary>The levels in the order they are entered, the menu first: <see cref="Changes"/> + 1 of them.</summary>
    public static LEVEL_TYPE[] Levels { get; } = [LEVEL_TYPE.Menu, .. Enumerable.Range(0, Changes).Select(i => Round[i % Round.Length].To)];

    /// <summary>The frame at which the walk leaves the <paramref name="change"/>-th level (from 0, the menu), one whole change after it was asked for.</summary>
    public static long LeaveFrame(int change) => (change + 1L) * FramesPerChange;

    /// <summary>The frame by which the last level has had a whole change's time to come in.</summary>
    public static long EndFrame => LeaveFrame(Changes);

    /// <summary>The script's lines: every change's touches or back key, in frame order.</summary>
    public static IEnumerable<Line> Script() =>
        Enumerable.Range(0, Changes).SelectMany(i => Lines(Round[i % Round.Length], LeaveFrame(i))).Append(new Line(EndFrame, 0, BackPhase, 0, 0));

    static IEnumerable<Line> Lines(Step step, long frame)
    {
        switch (step.Way)
        {
            case Way.Back:
                yield return new Line(frame, 0, BackPhase, 0, 0);
                break;
            case Way.Tap:
                yield return new Line(frame, 0, "began", step.X, step.Y);
                yield return new Line(frame + TapFrames, 0, "ended", step.X, step.Y);
                break;
            case Way.Drag:
                const int points = 6;
                yield return new Line(frame, 0, "began", step.X, step.Y);
                for (var i = 1; i <= points; i++)
                {
                    var x = step.X + (step.ToX - step.X) * i / points;
                    var y = step.Y + (step.ToY - step.Y) * i / points;
                    yield return new Line(frame + i * DragStepFrames, 0, i == points ? "ended" : "moved", x, y);
                }
                break;
        }
    }

    /// <summary>The script as the file holds it: one line of JSON per entry, as the other scripts are written.</summary>
    public static string ScriptText() =>
        "[\n" + string.Join(",\n", Script().Select(Json)) + "\n]\n";

    static string Json(Line line) => line.Phase == BackPhase
        ? $"{{\"frame\":{line.Frame},\"phase\":\"{BackPhase}\"}}"
        : $"{{\"frame\":{line.Frame},\"finger\":{line.Finger},\"phase\":\"{line.Phase}\",\"x\":{line.X},\"y\":{line.Y}}}";
}
