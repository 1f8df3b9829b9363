/*
 * Times world steps in which every collider has just been moved and turned. Setup creates the
 * colliders once, and Frame places each from its index in _moving and the shared _phase, which
 * grows with each call. Only the circles are triggers, and each carries a Counter as its receiver.
 * The cleanup prints the contact count left by the last step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playroom.Engine.Hosting;
using Playroom.Engine.Physics;
using Playroom.Engine.Scene;

namespace Playroom.Bench.Physics;

/// <summary>
/// One frame of 300 colliders that all move every frame (60 trigger circles, 120 boxes, 120
/// concave polygons, turning as they go) with a receiver on every trigger; the frame is the whole
/// world step, dominated by the contact stage.
/// </summary>
[MemoryDiagnoser]
public class TriggerContactsBench
{
    sealed class Counter : Component, ITriggerReceiver
    {
        public int Heard;

        public void OnTriggerEntered(Collider other) => Heard++;

        public void OnTriggerStaying(Collider other) => Heard++;
    }

    static readonly Vector2[] Notched = [new(0, 0), new(1, 0), new(1, 0.5f), new(0.5f, 0.5f), new(0.5f, 1), new(0, 1)];

    readonly List<SceneObject> _moving = [];
    HeadlessHost _host = null!;
    float _phase;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var world = _host.World;
        for (var i = 0; i < 300; i++)
        {
            var obj = world.CreateObject($"c{i}");
            // Tested before evenness, so i = 10 is a circle and not a box. That takes 60 of the
            // 300, and the other 240 split into 120 even and 120 odd.
            if (i % 5 == 0)
            {
                var circle = obj.AddComponent<CircleCollider>();
                circle.Radius = 0.6f;
                circle.IsTrigger = true;
                obj.AddComponent<Counter>();
            }
            else if (i % 2 == 0)
            {
                obj.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.5f);
            }
            else
            {
                obj.AddComponent<PolygonCollider>().SetPoints(Notched);
            }
            _moving.Add(obj);
        }
        // Colliders get their places only in Frame, so these unmeasured calls spread them out
        // before timing begins.
        Frame();
        Frame();
    }

    [Benchmark(Description = "frame with 300 moving colliders")]
    public void Frame()
    {
        _phase += 0.02f;
        for (var i = 0; i < _moving.Count; i++)
        {
            // The 0.37 per index keeps neighbours out of step; moving in unison, they would hold
            // their distances.
            var t = _phase + i * 0.37f;
            var transform = _moving[i].Transform;
            // Columns are 2 apart and swing 1.5 each way, rows 1.6 apart and swing 1, so
            // neighbours can meet and part again.
            transform.LocalPosition = new Vector3((i % 20) * 2f + MathF.Sin(t) * 1.5f, (i / 20) * 1.6f + MathF.Cos(t * 1.3f), 0);
            transform.LocalRotation = t * 40f;
        }
        _host.Step();
    }

    [GlobalCleanup]
    public void Report() => Console.WriteLine($"// ongoing contacts at the end: {_host.World.Physics.ContactCount}");
}
