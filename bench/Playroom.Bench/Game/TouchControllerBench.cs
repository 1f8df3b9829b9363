/*
 * Times the touch controller by calling ProcessTouches directly, so a measured call steps no
 * world. Setup builds a 20 by 10 grid of registered touch objects and presses finger 0 on the
 * first one through the host. Both benchmarks then feed that controller input states of their own,
 * one holding a Moved touch and one left empty.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playroom.Engine.Hosting;
using Playroom.Engine.Input;
using Playroom.Engine.Physics;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Input;

namespace Playroom.Bench.Game;

/// <summary>
/// The touch controller's part of a frame over 200 registered touch objects: one finger dragging
/// one of them (every object is looked at in the moved phase), and a frame without touches.
/// </summary>
[MemoryDiagnoser]
public class TouchControllerBench
{
    const int Objects = 200;

    readonly InputState _moving = new();
    readonly InputState _idle = new();
    readonly string _data = Path.Combine(Path.GetTempPath(), "playroom-bench-touch");
    HeadlessHost _host = null!;
    TouchController _controller = null!;
    bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        GameSingletons.Reset();
        _host = new HeadlessHost(dataFolder: _data);
        GameMainScene.Build(_host.World, new LevelManager());
        for (var i = 0; i < Objects; i++)
        {
            var obj = _host.World.CreateObject("touch" + i);
            // i / 20 is whole-number division and gives the row: object 45 is in column 5, row 2,
            // at (-0.8, -0.54). The 0.15 boxes are smaller than the spacing, so none overlap.
            obj.Transform.Position = new Vector3(-1.6f + i % 20 * 0.16f, -0.9f + i / 20 * 0.18f, 0f);
            var box = obj.AddComponent<BoxCollider>();
            box.Size = new Vector2(0.15f, 0.15f);
            var touch = obj.AddComponent<TouchObject>();
            touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.collider2D;
            touch._collider2D = box;
            touch._isCanMove = i == 0;
            touch.AddTouchController();
        }
        _host.Step(2);
        // At 360 pixels per unit around (640, 360) this is pixel (64, 36), the centre of object 0,
        // the one marked as movable.
        _host.Touch(0, TouchPhase.Began, new Vector2(640f - 1.6f * 360f, 360f - 0.9f * 360f));
        _host.Step();
        _controller = TouchController.instance!;
    }

    [GlobalCleanup]
    public void Cleanup() => GameSingletons.Reset();

    [Benchmark(Description = "touch frame: one finger dragging over 200 objects")]
    public void OneFingerMoving()
    {
        // Switching between x 100 and 104 gives successive calls a 4 pixel move; a fixed position
        // would leave nothing to drag.
        _flip = !_flip;
        _moving.Clear();
        _moving.AddTouch(new Touch(0, new Vector2(_flip ? 100f : 104f, 40f), TouchPhase.Moved));
        _controller.ProcessTouches(_moving);
    }

    [Benchmark(Description = "touch frame: no touch, 200 objects")]
    public void NoTouch() => _controller.ProcessTouches(_idle);
}
