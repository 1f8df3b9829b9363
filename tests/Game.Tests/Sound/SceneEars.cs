using System.Numerics;
using Playroom.Engine.Audio;
using Playroom.Engine.Input;

namespace Playroom.Game.Tests.Sound;

/// <summary>
/// Listens to a running scene as the desktop's sound output does: from now on the mixer is pulled
/// once per frame for exactly the frame's time, and what it gives is kept or measured.
/// </summary>
internal sealed class SceneEars
{
    /// <summary>Frames in a tenth of a second at 60 a second.</summary>
    public const int TenthOfASecond = 6;

    const int FrameSamples = AudioMixer.Channels * AudioMixer.DefaultSampleRate / 60;

    readonly GameTestWorld _world;
    readonly float[] _frame = new float[FrameSamples];

    public SceneEars(GameTestWorld world)
    {
        _world = world;
        world.World.Audio.AttachHost();
    }

    /// <summary>The loudest sample heard so far.</summary>
    public float Loudest { get; private set; }

    /// <summary>Steps <paramref name="frames"/> frames; returns everything heard in them.</summary>
    public float[] Listen(int frames)
    {
        var heard = new float[frames * FrameSamples];
        for (var i = 0; i < frames; i++) Step(heard.AsSpan(i * FrameSamples, FrameSamples));
        return heard;
    }

    /// <summary>
    /// A finger put down at <paramref name="at"/> and lifted in the next frame, or with
    /// <paramref name="held"/> after the tenth of a second (it is lifted in the frame that follows);
    /// everything heard in the tenth of a second from the finger going down.
    /// </summary>
    public float[] Touch(Vector2 at, bool held)
    {
        var heard = new float[TenthOfASecond * FrameSamples];
        var screen = GameTestWorld.Screen(at.X, at.Y);
        for (var i = 0; i < TenthOfASecond; i++)
        {
            if (i == 0) _world.Host.Touch(InputState.PrimaryFingerId, TouchPhase.Began, screen);
            else if (i == 1 && !held) _world.Host.Touch(InputState.PrimaryFingerId, TouchPhase.Ended, screen);
            Step(heard.AsSpan(i * FrameSamples, FrameSamples));
        }
        if (held) _world.Host.Touch(InputState.PrimaryFingerId, TouchPhase.Ended, screen);
        return heard;
    }

    void Step(Span<float> into)
    {
        _world.Step();
        _world.World.Audio.Render(_frame);
        _frame.CopyTo(into);
        foreach (var sample in _frame) Loudest = MathF.Max(Loudest, MathF.Abs(sample));
    }

    /// <summary>By how much the loudest frame of <paramref name="heard"/> is louder (RMS) than the same frame of <paramref name="against"/>.</summary>
    public static float MostLouder(float[] heard, float[] against)
    {
        var most = float.MinValue;
        for (var at = 0; at + FrameSamples <= heard.Length; at += FrameSamples)
        {
            most = MathF.Max(most, Rms(heard.AsSpan(at, FrameSamples)) - Rms(against.AsSpan(at, FrameSamples)));
        }
        return most;
    }

    /// <summary>Root mean square of <paramref name="samples"/>.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples) sum += sample * sample;
        return samples.IsEmpty ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }
}
