/*
 * Checks the shakes built on Shake_Main, which move position, scale or rotation along a sine
 * around a rest pose. Add creates an object in its rest pose with a shake on it; tests then call
 * Play, Pause or Stop and step the host in 1/32 s frames. The expected pose comes from the share
 * of the cycle that has passed, so a quarter of a cycle gives the full amplitude. Progress is kept
 * by the shake itself, apart from its tween, which is why pausing, wrapping and finishing early
 * are checked separately.
 */
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Motion;

namespace Playroom.Game.Tests.Motion;

/// <summary>Shakes on exact 1/32 s frames: the pose at each step follows the sine cycle around the rest pose.</summary>
public sealed class ShakeTests
{
    const float Tolerance = 1e-4f;

    readonly MotionHost _host = new();

    T Add<T>(Vector3 rest) where T : Shake_Main, new()
    {
        var obj = _host.Host.World.CreateObject(typeof(T).Name);
        // The pose is set before the component is added, so the shake finds it in place when it
        // takes its rest values.
        obj.Transform.LocalPosition = rest;
        obj.Transform.LocalScale = Vector3.One;
        return obj.AddComponent<T>();
    }

    /// <summary>Position shakes of amplitude 0.2 over 4 s, the offset on y: one sine cycle per tween cycle, or two with a time scale of 2.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_position_shake_bobs_along_the_sine_and_leaves_x_and_z_at_rest(float timeScale)
    {
        var rest = new Vector3(0.5f, -0.25f, 3f);
        var shake = Add<Shake_Position>(rest);
        shake._timeScale = timeScale;
        shake._loopType = LoopType.Loop;
        shake.Play("time", 4f, "timeshift", 0f, "amplitude", 0.2f);

        // The 96 frames are 3 s of the 4 s tween: three quarters of a sine at time scale 1, one
        // and a half sines at 2. At frame 32 and scale 1 the sine is 1, so y is −0.25 + 0.2 =
        // −0.05.
        for (var frame = 1; frame <= 96; frame++)
        {
            _host.Step();
            var seconds = frame * MotionHost.Frame;
            var expected = rest.Y + 0.2f * MathF.Sin(2f * MathF.PI * timeScale * seconds / 4f);
            var at = shake.Transform.LocalPosition;
            Assert.Equal(expected, at.Y, Tolerance);
            Assert.Equal((rest.X, rest.Z), (at.X, at.Z));
        }
    }

    [Fact]
    public void A_scale_shake_narrows_while_it_grows_taller_and_a_rotation_shake_rocks_about_the_view_axis()
    {
        var scale = Add<Shake_Scale>(Vector3.Zero);
        var rotation = Add<Shake_Rotation>(Vector3.Zero);
        // The numbers are time, time shift and amplitude, in that order.
        scale.Play(2f, 0f, 0.1f);
        rotation.Play(2f, 0f, 10f);
        // Sixteen frames are 0.5 s, a quarter of the 2 s cycle, so k is 1: x scale 0.9, y scale
        // 1.1 and an angle of 10 degrees.
        _host.Step(16);

        var k = MathF.Sin(2f * MathF.PI * 0.25f);
        Assert.Equal(1f - 0.1f * k, scale.Transform.LocalScale.X, Tolerance);
        Assert.Equal(1f + 0.1f * k, scale.Transform.LocalScale.Y, Tolerance);
        Assert.Equal(1f, scale.Transform.LocalScale.Z, Tolerance);
        Assert.Equal(10f * k, rotation.Transform.LocalEulerAngles.Z, Tolerance);
        Assert.Equal(0f, rotation.Transform.LocalEulerAngles.X, Tolerance);
    }

    /// <summary>
    /// A fall in the tween value is read as a wrap: from 0.98 to 0.03 is 0.02 up to the end plus
    /// 0.03, an advance of 0.05 and not −0.95.
    /// </summary>
    [Theory]
    [InlineData(0.98f, 0.03f, 0.05f)]
    [InlineData(0.2f, 0.5f, 0.3f)]
    [InlineData(0.4f, 0.4f, 0f)]
    public void A_step_advances_the_progress_forward_also_when_a_looping_tween_wraps(float before, float after, float advance)
    {
        var shake = Add<Shake_Position>(Vector3.Zero);
        // Play is not used here, so the shake is initialised by hand before updates are fed to it.
        shake.Init();
        shake.OnPosition_Update(before);
        // Read after the first update, so that only the advance of the second one is measured.
        var progress = shake.ShakeProgress;
        shake.OnPosition_Update(after);
        Assert.Equal((progress + advance) % 1f, shake.ShakeProgress, Tolerance);
    }

    [Fact]
    public void An_odd_list_of_settings_is_logged_and_the_shake_plays_with_the_settings_it_had()
    {
        var shake = Add<Shake_Position>(Vector3.Zero);
        shake._amplitude = 0.5f;
        shake._time = 2f;
        // The last name has no value, which makes the list odd. None of it is applied, not even
        // the two complete pairs before it.
        shake.Play("time", 8f, "amplitude", 0.1f, "timeshift");

        Assert.Equal(1, _host.Host.World.Log.ErrorCount);
        Assert.Contains(_host.Host.Log.Entries, e => e.Text == Shake_Main.ArgumentsError);
        Assert.Equal(Shake_Main.SHAKE_STATE.play, shake.ShakeState);
        _host.Step(16);
        // After 0.5 s the kept time of 2 s is a quarter through, so y is at the kept amplitude of
        // 0.5; the rejected settings would give far less.
        Assert.Equal(0.5f, shake.Transform.LocalPosition.Y, Tolerance);
    }

    [Fact]
    public void Settings_are_matched_in_any_case_and_unknown_names_are_ignored()
    {
        var shake = Add<Shake_Position>(Vector3.Zero);
        // The time scale is passed as an int and has to arrive as a float; the last pair has an
        // unknown name and must not count as an error.
        shake.SetParams("TIME", 3f, "TimeScale", 2, "curveType", Shake_Main.CURVE_TYPE.linear, "loopType", LoopType.PingPong, "usingDamping", true, "koeffValue", new Vector3(1f, 0f, 0f), "colour", "red");

        Assert.Equal((3f, 2f, Shake_Main.CURVE_TYPE.linear, LoopType.PingPong, true), (shake._time, shake._timeScale, shake._curveType, shake._loopType, shake._usingDamping));
        Assert.Equal(new Vector3(1f, 0f, 0f), shake._koeffValue);
        Assert.Equal(0, _host.Host.World.Log.ErrorCount);
    }

    [Fact]
    public void A_cycle_that_does_not_loop_starts_and_completes_once_and_a_looping_one_never_completes()
    {
        var once = Add<Shake_Position>(Vector3.Zero);
        var looping = Add<Shake_Position>(Vector3.Zero);
        looping._loopType = LoopType.Loop;
        var calls = new List<string>();
        once.OnShake_Start = () => calls.Add("once start");
        once.OnShake_Complete = () => calls.Add("once complete");
        looping.OnShake_Start = () => calls.Add("loop start");
        looping.OnShake_Complete = () => calls.Add("loop complete");
        once.Play(1f, 0f, 0.2f);
        looping.Play(1f, 0f, 0.2f);
        // 100 frames are 3.125 s: the single cycle ended after 1 s, and the looping one has
        // wrapped three times without a completion.
        _host.Step(100);

        Assert.Equal(["once start", "loop start", "once complete"], calls);
        Assert.Equal(0f, once.Transform.LocalPosition.Y, Tolerance);
    }

    [Fact]
    public void Stop_leaves_the_object_where_it_is_and_a_stop_at_speed_0_ends_the_cycle_at_once()
    {
        var stopped = Add<Shake_Position>(Vector3.Zero);
        var finished = Add<Shake_Position>(Vector3.Zero);
        var completions = 0;
        finished.OnShake_Complete = () => completions++;
        stopped.Play(4f, 0f, 0.2f);
        finished.Play(4f, 0f, 0.2f);
        _host.Step(16);
        var held = stopped.Transform.LocalPosition;

        // Stop without an argument drops the tween and keeps the pose, while a speed of 0 jumps to
        // the end of the cycle, to rest, and raises the completion.
        stopped.Stop();
        finished.Stop(0f);
        _host.Step(16);

        Assert.Equal(held, stopped.Transform.LocalPosition);
        Assert.Equal(0f, finished.Transform.LocalPosition.Y, Tolerance);
        Assert.Equal(1, completions);
        Assert.False(_host.Host.World.Tweens.HasTweens(stopped.SceneObject));
    }

    [Fact]
    public void A_stop_at_a_negative_speed_finishes_the_cycle_smoothly_over_that_many_seconds()
    {
        var shake = Add<Shake_Position>(Vector3.Zero);
        var completions = new List<double>();
        shake.OnShake_Complete = () => completions.Add(_host.Time);
        shake._loopType = LoopType.Loop;
        shake.Play(4f, 0f, 0.2f);
        _host.Step(32);
        Assert.Equal(0.25f, shake.ShakeProgress, Tolerance);
        var stopAt = _host.Time;

        // A negative speed is a duration: the remaining three quarters of the cycle are to take
        // 1.5 s, and the loop ends there.
        shake.Stop(-1.5f);
        _host.Step(24);
        // 24 frames are 0.75 s, half of that time, so progress is 0.25 + 0.75 / 2 = 0.625, where
        // the sine is negative.
        Assert.InRange(shake.ShakeProgress, 0.6f, 0.65f);
        Assert.True(shake.Transform.LocalPosition.Y < 0f, "half way through the rest of the cycle it swings below rest");
        _host.Step(24);

        // Exactly one completion is recorded, 48 frames after the stop, although the shake was set
        // to loop.
        Assert.Equal(stopAt + 1.5, Assert.Single(completions), 1e-6);
        Assert.Equal(0f, shake.Transform.LocalPosition.Y, Tolerance);
    }

    [Fact]
    public void A_paused_shake_holds_its_pose_and_play_resumes_the_same_cycle()
    {
        var shake = Add<Shake_Position>(Vector3.Zero);
        shake.Play(4f, 0f, 0.2f);
        _host.Step(8);
        shake.Pause();
        var held = shake.Transform.LocalPosition.Y;
        // The pause lasts 1.25 s, longer than the running time so far, so time counted by mistake
        // would clearly move the pose.
        _host.Step(40);
        Assert.Equal(held, shake.Transform.LocalPosition.Y);

        shake.Play();
        _host.Step(8);
        // Only running time counts: 8 + 8 frames are 0.5 s, or 0.125 of the 4 s cycle.
        Assert.Equal(0.2f * MathF.Sin(2f * MathF.PI * 0.125f), shake.Transform.LocalPosition.Y, Tolerance);
    }

    [Fact]
    public void Play_after_stop_restarts_the_cycle_around_the_first_rest_pose()
    {
        var shake = Add<Shake_Position>(new Vector3(0f, 1f, 0f));
        shake.Play(4f, 0f, 0.2f);
        _host.Step(16);
        shake.Stop();
        // The object is off rest here, at about y = 1.14. Taking that as the new rest pose would
        // let the shake drift upwards with each restart.
        shake.Play();
        _host.Step(32);
        // One second is a quarter of a fresh cycle, hence the peak. Had the old cycle gone on, it
        // would stand at 0.375, past the peak.
        Assert.Equal(1f + 0.2f, shake.Transform.LocalPosition.Y, Tolerance);
        Assert.Equal(new Vector3(0f, 1f, 0f), shake.StartLocalValue);
    }
}
