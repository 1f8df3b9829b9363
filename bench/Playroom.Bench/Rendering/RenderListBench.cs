using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playroom.Engine.Geometry;
using Playroom.Engine.Hosting;
using Playroom.Engine.Rendering;

namespace Playroom.Bench.Rendering;

/// <summary>
/// One frame of 2,000 sprites seen by a main camera and an interface camera: a quarter on the
/// interface layer, the rest spread over and beyond the main view (some culled), in mixed layers,
/// orders and depths, some turned. The frame is the whole world step; with no per-frame components
/// it is the render list's build.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class RenderListBench
{
    const int SpriteCount = 2000;

    readonly List<SpriteRenderer> _sprites = [];
    HeadlessHost _host = null!;
    float _phase;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        var world = _host.World;
        var main = world.CreateObject("main").AddComponent<Camera>();
        main.Transform.Position = new Vector3(0f, 0f, -10f);
        main.OrthographicSize = 5f;
        main.CullingMask = LayerMask.Everything.Without(RenderLayer.UI);
        var ui = world.CreateObject("ui").AddComponent<Camera>();
        ui.Transform.Position = new Vector3(0f, 0f, -10f);
        ui.Depth = 1f;
        ui.CullingMask = LayerMask.Of(RenderLayer.UI);
        ui.ClearsScreen = false;

        var texture = new Texture("atlas", 256, 256, new byte[256 * 256 * 4]);
        var sprites = new Sprite[8];
        for (var i = 0; i < sprites.Length; i++) sprites[i] = new Sprite(texture, new Rect(i * 32, 0, 32, 32), new Vector2(0.5f), 32f);
        var random = new Random(1);
        for (var i = 0; i < SpriteCount; i++)
        {
            var renderer = world.CreateObject($"sprite{i}").AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites[i % sprites.Length];
            renderer.Layer = i % 4 == 0 ? RenderLayer.UI : i % 3;
            renderer.SortingOrder = random.Next(-5, 6);
            renderer.Transform.Position = new Vector3(random.NextSingle() * 24f - 12f, random.NextSingle() * 14f - 7f, random.NextSingle() * 4f);
            renderer.Transform.LocalRotation = i % 5 == 0 ? random.NextSingle() * 360f : 0f;
            _sprites.Add(renderer);
        }
        _host.Step(3);
    }

    /// <summary>Nothing moves: the cached world matrices are reused.</summary>
    [Benchmark]
    public int StillFrame()
    {
        _host.Step();
        return _host.World.Render.Passes[0].Count;
    }

    /// <summary>Every sprite moves, so every world matrix is worked out again.</summary>
    [Benchmark]
    public int MovingFrame()
    {
        _phase += 0.01f;
        var offset = new Vector3(MathF.Sin(_phase) * 0.01f, 0f, 0f);
        foreach (var sprite in _sprites) sprite.Transform.LocalPosition += offset;
        _host.Step();
        return _host.World.Render.Passes[0].Count;
    }

    /// <summary>Every sprite changes depth, so the draw order must be sorted from scratch.</summary>
    [Benchmark]
    public int ReorderedFrame()
    {
        _phase += 0.37f;
        for (var i = 0; i < _sprites.Count; i++)
        {
            var transform = _sprites[i].Transform;
            transform.LocalPosition = transform.LocalPosition with { Z = MathF.Sin(_phase + i * 1.7f) * 2f };
        }
        _host.Step();
        return _host.World.Render.Passes[0].Count;
    }
}
