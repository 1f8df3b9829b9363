/*
 * Times two point queries over colliders that are laid out once and then left still. Setup fills a
 * 20 by 10 grid one unit apart, steps the host once and keeps its physics world, and both
 * benchmarks ask that world about the same point.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playroom.Engine.Hosting;
using Playroom.Engine.Physics;

namespace Playroom.Bench.Physics;

/// <summary>A touch's point query over 200 still colliders (boxes, circles, concave polygons, some turned).</summary>
[MemoryDiagnoser]
public class PointQueryBench
{
    /// <summary>
    /// An L shape, the unit square without its upper right quarter: (0.75, 0.75) is within its
    /// bounds but outside the polygon.
    /// </summary>
    static readonly Vector2[] Notched = [new(0, 0), new(1, 0), new(1, 0.5f), new(0.5f, 0.5f), new(0.5f, 1), new(0, 1)];

    /// <summary>
    /// Shared by the calls, so that creating a list is not part of the measured allocation.
    /// </summary>
    readonly List<Collider> _found = [];
    HeadlessHost _host = null!;
    PhysicsWorld _physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < 200; i++)
        {
            var obj = _host.World.CreateObject($"c{i}");
            // i % 3 sets the depth here and the shape below, so boxes lie at z 0, circles at 1 and
            // polygons at 2.
            obj.Transform.LocalPosition = new Vector3(i % 20, i / 20, i % 3);
            obj.Transform.LocalRotation = i * 7f;
            switch (i % 3)
            {
                case 0:
                    obj.AddComponent<BoxCollider>().Size = new Vector2(1.2f, 0.8f);
                    break;
                case 1:
                    obj.AddComponent<CircleCollider>().Radius = 0.7f;
                    break;
                default:
                    obj.AddComponent<PolygonCollider>().SetPoints(Notched);
                    break;
            }
        }
        _host.Step();
        _physics = _host.World.Physics;
    }

    [Benchmark(Description = "OverlapPoint over 200 colliders")]
    public int OverlapPoint() => _physics.OverlapPoint(new Vector2(10.3f, 5.2f), _found);

    [Benchmark(Description = "FrontmostAt over 200 colliders")]
    public Collider? Frontmost() => _physics.FrontmostAt(new Vector2(10.3f, 5.2f));
}
