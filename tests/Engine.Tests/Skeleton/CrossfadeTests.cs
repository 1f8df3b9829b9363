/*
 * Checks how AnimationState blends animations on one track and layers them across tracks. The
 * usual path is SetAnimation to start or replace an animation, Update to move time forward, then
 * Apply to write the pose into a SkeletonInstance, whose bones and slots the test reads. The keys
 * in Data all sit at time 0, so each animation holds one fixed pose and the numbers depend on the
 * mix alone.
 */
using System.Numerics;
using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;
using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Tests.Skeleton;

public sealed class CrossfadeTests
{
    // "left" and "right" both key the lower bone's rotation and the arm's colour; only "left"
    // moves the hand and closes the glove, only "right" scales the hand. "up" keys the rotation alone.
    static readonly SkeletonData Data = TestSkeletons.Arm("""
        { "name": "left", "duration": 1,
          "bones": [ { "bone": "lower", "rotate": [ { "time": 0, "angle": 10 } ] },
                     { "bone": "hand", "translate": [ { "time": 0, "x": 1, "y": 0 } ] } ],
          "slots": [ { "slot": "arm", "color": [ { "time": 0, "color": "#FF0000" } ] },
                     { "slot": "glove", "attachment": [ { "time": 0, "name": "fist" } ] } ] },
        { "name": "right", "duration": 1,
          "bones": [ { "bone": "lower", "rotate": [ { "time": 0, "angle": 50 } ] },
                     { "bone": "hand", "scale": [ { "time": 0, "x": 3, "y": 3 } ] } ],
          "slots": [ { "slot": "arm", "color": [ { "time": 0, "color": "#0000FF" } ] } ] },
        { "name": "up", "duration": 1, "bones": [ { "bone": "lower", "rotate": [ { "time": 0, "angle": 90 } ] } ] },
        { "name": "wrap", "duration": 1, "bones": [ { "bone": "lower", "rotate": [ { "time": 0, "angle": 350 } ] } ] }
        """);

    /// <summary>
    /// Positions of the bones and slots in the skeleton that TestSkeletons.Arm builds; they must
    /// follow any change of order there.
    /// </summary>
    const int Lower = 2;
    const int Hand = 3;
    const int Arm = 0;
    const int Glove = 1;

    readonly AnimationState _state = new(Data, new Log());
    readonly SkeletonInstance _skeleton = new(Data);

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(1f)]
    public void TheCrossfadeMovesEveryPropertyLinearlyFromTheOldPoseToTheNew(float fraction)
    {
        _state.SetAnimation(0, "left", true);
        _state.Update(0.5f);
        // The mix time belongs to this pair and direction, and is set before the switch that uses
        // it.
        Assert.True(_state.SetMix("left", "right", 2f));

        _state.SetAnimation(0, "right", true);
        // Gives the chosen share of the 2 second mix. At 0.25 that is 0.5 s, and the rotation is
        // 10 + 40 * 0.25 = 20.
        _state.Update(2f * fraction);
        _state.Apply(_skeleton);

        Assert.Equal(10f + 40f * fraction, _skeleton.Bones[Lower].Rotation, 1e-4f);
        // Setup x of the hand is 1; "left" adds 1 and "right" leaves it: it slides back to the setup value.
        Assert.Equal(2f - fraction, _skeleton.Bones[Hand].X, 1e-4f);
        Assert.Equal(1f + 2f * fraction, _skeleton.Bones[Hand].ScaleX, 1e-4f);
        Assert.Equal(new Color(1f - fraction, 0f, fraction), _skeleton.Slots[Arm].Color);
        // An attachment cannot be blended, so it switches at the halfway point: the fist, 1,
        // before 0.5, and the setup attachment, 0, from 0.5 on, as "right" does not key the glove.
        Assert.Equal(fraction < 0.5f ? 1 : 0, _skeleton.Slots[Glove].Attachment);
    }

    [Fact]
    public void ACrossfadeStartedDuringAnotherBlendsFromThatBlend()
    {
        _state.DefaultMix = 2f;
        _state.SetAnimation(0, "left", true);
        _state.Update(0.5f);
        var right = _state.SetAnimation(0, "right", true);
        _state.Update(0.5f);

        _state.SetAnimation(0, "up", true);
        _state.Update(0.5f);
        _state.Apply(_skeleton);

        // right is half in (1 of 2 s) over left, up a quarter in over that blend.
        Assert.Equal(45f, _skeleton.Bones[Lower].Rotation, 1e-4f);
        // Left to right, half way: rotation 30, scale 2, x 1.5. "up" then takes a quarter of the
        // way on to 90 and, for what it does not key, to the setup value 1: 30 + 60 * 0.25 = 45, 2
        // - 0.25 = 1.75 and 1.5 - 0.125 = 1.375.
        Assert.Equal(1.75f, _skeleton.Bones[Hand].ScaleX, 1e-4f);
        Assert.Equal(1.375f, _skeleton.Bones[Hand].X, 1e-4f);
        // Although replaced, "right" still feeds the blend, so it may not end yet.
        Assert.False(right!.HasEnded);

        // Brings "up" to 0.5 + 1.5 = 2 s, the full mix. The older animations no longer count, and
        // the hand is back at its setup values.
        _state.Update(1.5f);
        _state.Apply(_skeleton);
        Assert.True(right.HasEnded);
        Assert.Equal((90f, 1f, 1f), (_skeleton.Bones[Lower].Rotation, _skeleton.Bones[Hand].X, _skeleton.Bones[Hand].ScaleX));
    }

    [Fact]
    public void RotationsCrossfadeTheShortWayRound()
    {
        _state.DefaultMix = 1f;
        _state.SetAnimation(0, "left", true);
        _state.Update(0.1f);

        _state.SetAnimation(0, "wrap", true);
        // Halfway along the short way is 10 - 10 = 0; the long way would give 10 + 170 = 180.
        _state.Update(0.5f);
        _state.Apply(_skeleton);

        // From 10° to 350° is 20° clockwise, not 340° the other way.
        Assert.Equal(0f, _skeleton.Bones[Lower].Rotation, 1e-4f);
    }

    [Fact]
    public void PosingWhileCrossfadingAllocatesNothingOnceWarm()
    {
        // Both animations carry key events, so raising events is part of what is measured.
        var data = TestSkeletons.Arm(TestSkeletons.Hold("beat", 0.25f, 30f, (0f, "tick"), (0.125f, "tock")) + ", " + TestSkeletons.Hold("other", 0.5f, 60f, (0.25f, "tick")));
        var state = new AnimationState(data, new Log());
        var skeleton = new SkeletonInstance(data);
        var ticks = 0;
        state.KeyEvent += (_, _) => ticks++;
        // The measured and warm-up frames come to 660 / 60 = 11 s, so a mix of 1000 s is still
        // running at the end and the crossfade path is used in every frame.
        state.DefaultMix = 1000f;
        state.SetAnimation(0, "beat", true);
        state.Update(0.1f);
        state.SetAnimation(0, "other", true);
        void Frame()
        {
            state.Update(1f / 60f);
            state.Apply(skeleton);
            skeleton.UpdateWorld(Matrix3x2.Identity);
        }
        // One second of unmeasured frames lets buffers grow and first-call costs pass before the
        // count begins.
        for (var i = 0; i < 60; i++) Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that events really were raised during the run, so the zero above is not the result
        // of idle frames.
        Assert.True(ticks > 10);
    }

    [Fact]
    public void AHigherTrackOverridesOnlyWhatItKeys()
    {
        _state.SetAnimation(0, "left", true);
        // Track 1 goes over track 0, but "up" keys the lower bone's rotation alone. The hand
        // therefore keeps x = 2 from "left", its setup 1 plus 1.
        _state.SetAnimation(1, "up", true);
        _state.Update(0.1f);
        _state.Apply(_skeleton);

        Assert.Equal((90f, 2f), (_skeleton.Bones[Lower].Rotation, _skeleton.Bones[Hand].X));

        // No Update follows, so the next Apply by itself must fall back to the 10 degrees of track
        // 0.
        _state.ClearTrack(1);
        _state.Apply(_skeleton);
        Assert.Equal(10f, _skeleton.Bones[Lower].Rotation);
    }
}
