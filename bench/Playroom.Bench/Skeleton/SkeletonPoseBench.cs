using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playroom.Engine.Logging;
using Playroom.Engine.Skeleton;

namespace Playroom.Bench.Skeleton;

/// <summary>
/// One frame of ten 30-bone skeletons: advance the state (events included), pose, world matrices
/// and draw list. Steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SkeletonPoseBench
{
    const int Skeletons = 10;
    const float Frame = 1f / 60f;

    readonly SkeletonInstance[] _skeletons = new SkeletonInstance[Skeletons];
    readonly AnimationState[] _states = new AnimationState[Skeletons];
    readonly Matrix3x2[] _places = new Matrix3x2[Skeletons];
    int _heardEvents;

    /// <summary>Looping "idle" alone, or crossfading from it into "walk" for the whole run.</summary>
    [Params(false, true)]
    public bool Crossfading { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var data = BenchSkeleton.Load();
        var log = new Log();
        for (var i = 0; i < Skeletons; i++)
        {
            _skeletons[i] = new SkeletonInstance(data);
            var state = new AnimationState(data, log);
            state.KeyEvent += (_, _) => _heardEvents++;
            state.SetAnimation(0, "idle", true);
            state.Update(i * 0.13f);
            if (Crossfading)
            {
                state.SetMix("idle", "walk", 1e9f);
                state.SetAnimation(0, "walk", true);
            }
            _states[i] = state;
            _places[i] = Matrix3x2.CreateTranslation(i * 2f, 0f);
        }
    }

    [Benchmark]
    public int PoseTenSkeletons()
    {
        var draws = 0;
        for (var i = 0; i < Skeletons; i++)
        {
            _states[i].Update(Frame);
            _states[i].Apply(_skeletons[i]);
            _skeletons[i].UpdateWorld(_places[i]);
            draws += _skeletons[i].Draws.Length;
        }
        return draws + _heardEvents;
    }
}
