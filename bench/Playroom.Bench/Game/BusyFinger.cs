using System.Numerics;
using Playroom.Engine.Hosting;
using Playroom.Engine.Input;
using Playroom.Game.Framework;
using Playroom.Game.Games.Gameroom;
using Playroom.Game.Games.Kitchen;
using Playroom.Game.Games.Start;

namespace Playroom.Bench.Game;

/// <summary>
/// A child playing a scene without leaving it: one gesture every <see cref="Period"/> frames, the
/// scene's gestures in turn, each a finger put down, moved in steps and lifted. What each scene is
/// given: the menu and the game select a button pressed and slid off (it squashes and springs back,
/// nothing leaves), and the bedroom and the bathroom so their back button; the hub a tap on each body part; the game room each toy but the tablet; the
/// kitchen a napkin pulled from its box and rubbed over the face, then let fall.
/// </summary>
internal sealed class BusyFinger
{
    const int Period = 120;
    const int Moves = 40;
    // The bench's screen: 1280 × 720 under cameras of size 1.
    const float PixelsPerUnit = 360f;

    readonly (Vector2 From, Vector2 To)[] _gestures;
    long _frame;

    BusyFinger((Vector2 From, Vector2 To)[] gestures) => _gestures = gestures;

    public static BusyFinger For(GameMainClass scene) => new(scene switch
    {
        Start_General hub => [.. hub._character!._colliders.Select(c => Tap(c._touchObject!._colliders2D[^1].WorldBounds.Center))],
        Gameroom_General room => [.. room._toys.Where(t => t._toyType != TOY_TYPE.games).Select(t => Tap(At(t.Transform.Position)))],
        Kitchen_General kitchen => [(At(kitchen._tableController!._napkinbox!.Transform.Position), At(kitchen._tableController._character!._cleaner!.Transform.Position))],
        _ => [.. scene._gameButtonsClass!._buttons.Select(b => (At(b.Transform.Position), At(b.Transform.Position) + new Vector2(0f, -0.6f)))],
    });

    /// <summary>Gives the host this frame's touch, if the gesture has one now.</summary>
    public void Next(HeadlessHost host)
    {
        var step = (int)(_frame % Period);
        var (from, to) = _gestures[(int)(_frame / Period % _gestures.Length)];
        _frame++;
        if (step > Moves + 1) return;
        var phase = step switch { 0 => TouchPhase.Began, Moves + 1 => TouchPhase.Ended, _ => TouchPhase.Moved };
        var at = Vector2.Lerp(from, to, Math.Min(step, Moves) / (float)Moves);
        host.Touch(InputState.PrimaryFingerId, phase, new Vector2(640f + at.X * PixelsPerUnit, 360f + at.Y * PixelsPerUnit));
    }

    static (Vector2, Vector2) Tap(Vector2 at) => (at, at);

    static Vector2 At(Vector3 position) => new(position.X, position.Y);
}
