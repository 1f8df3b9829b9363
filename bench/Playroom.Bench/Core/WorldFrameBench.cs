/*
 * Measures two per-frame costs of the engine separately: updating many components, and resuming
 * many routines. Each class fills a headless world in its setup, runs two frames so that
 * first-frame work is over, and then times single steps of that same world.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playroom.Engine.Hosting;
using Playroom.Engine.Scene;

namespace Playroom.Bench.Core;

/// <summary>One frame of a world of 1,000 objects, each with one component that moves it a little.</summary>
[MemoryDiagnoser]
public class WorldFrameBench
{
    sealed class Drifter : Component
    {
        /// <summary>
        /// The position changes in each frame, so the cost of moving a transform is part of the
        /// figure.
        /// </summary>
        protected override void OnUpdate() =>
            Transform.LocalPosition += new Vector3(Time.DeltaTime, 0, 0);
    }

    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < 1000; i++) _host.World.CreateObject($"o{i}").AddComponent<Drifter>();
        _host.Step(2);
    }

    [Benchmark(Description = "frame of 1,000 updating objects")]
    public void Frame() => _host.Step();
}

/// <summary>Resuming 10,000 routines that each wait one frame at a time.</summary>
[MemoryDiagnoser]
public class RoutineResumeBench
{
    sealed class Owner : Component;

    HeadlessHost _host = null!;

    static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var owner = _host.World.CreateObject("owner").AddComponent<Owner>();
        // Each call creates its own enumerator, so one owner holds 10,000 independent routines.
        // They never finish, which keeps their number the same in all measured frames.
        for (var i = 0; i < 10_000; i++) owner.StartRoutine(EveryFrame());
        _host.Step(2);
    }

    [Benchmark(Description = "frame resuming 10,000 routines", OperationsPerInvoke = 1)]
    public void Frame() => _host.Step();
}
