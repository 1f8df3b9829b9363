/*
 * Checks the values a clip's tracks give at chosen times, with no scene or Animator involved.
 * Clips are made with ClipBuilder, and Sample reads a track directly, so a failure here points at
 * key order, interpolation or validation, not at playback.
 */
using System.Numerics;
using Playroom.Engine.Animation;

namespace Playroom.Engine.Tests.Animation;

public sealed class ClipSamplingTests
{
    /// <summary>
    /// The caller provides the buffer, which must hold the track's Width: two values for a flat
    /// position, one for alpha.
    /// </summary>
    static float[] Sample(ClipTrack track, float time)
    {
        var values = new float[track.Width];
        track.Sample(time, values);
        return values;
    }

    /// <summary>
    /// Also asserts that all the keys given went into one track.
    /// </summary>
    static ClipTrack Only(KeyframeClip clip) => Assert.Single(clip.Tracks);

    // Keys given out of order: (2, 10/0), (0, 0/0), (1, 10/20).
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 2.5f, 5f)]
    [InlineData(1f, 10f, 20f)]
    [InlineData(1.5f, 10f, 10f)]
    [InlineData(2f, 10f, 0f)]
    [InlineData(9f, 10f, 0f)]
    public void A_track_interpolates_linearly_and_holds_its_ends(float time, float x, float y)
    {
        // The keys must be sorted by time before use: 0.25 s lies a quarter of the way from 0/0 to
        // 10/20, giving 2.5/5. Times before the first key or after the last take that key's value.
        var clip = new ClipBuilder("walk")
            .Position(2f, new Vector2(10, 0))
            .Position(0f, Vector2.Zero)
            .Position(1f, new Vector2(10, 20))
            .Build();
        Assert.Equal(2f, clip.Length);
        Assert.Equal([x, y], Sample(Only(clip), time));
    }

    [Theory]
    [InlineData(0.49f, 0f)]
    [InlineData(0.5f, 1f)] // the later of two keys at one time holds from it on
    [InlineData(0.75f, 0.5f)]
    public void Two_keys_at_one_time_make_a_jump(float time, float alpha)
    {
        // Keys at equal times must keep the order they were added in. Up to 0.5 s the value runs
        // from 0 to 0, then it falls from 1 to 0, passing 0.5 at 0.75 s; swapping the pair would
        // lose the jump.
        var clip = new ClipBuilder("blink").Alpha(0f, 0f).Alpha(0.5f, 0f).Alpha(0.5f, 1f).Alpha(1f, 0f).Build();
        Assert.Equal(alpha, Sample(Only(clip), time)[0], 5);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.29f, 1f)]
    [InlineData(0.3f, 0f)]
    [InlineData(0.99f, 0f)]
    [InlineData(1f, 1f)]
    public void The_active_flag_steps(float time, float active)
    {
        var clip = new ClipBuilder("flash").Active(0f, true).Active(0.3f, false).Active(1f, true).Build();
        // The flag is sampled as 1 or 0 and compared exactly: any blending towards the key at 0.3
        // s would show at 0.29 s.
        Assert.Equal(active, Sample(Only(clip), time)[0]);
    }

    [Fact]
    public void Keys_of_one_path_and_property_share_a_track_and_the_length_is_the_last_key_anywhere()
    {
        var clip = new ClipBuilder("show")
            .Scale(0f, Vector2.Zero).Scale(0.25f, Vector2.One)
            .Alpha(0f, 0f, "hand").Alpha(0.75f, 1f, "hand")
            .Rotation(0.5f, 90f, "hand")
            .Build();
        // Tracks come in the order their first key was added, and alpha and rotation stay apart
        // although both drive "hand".
        Assert.Equal(["Scale ''", "Alpha 'hand'", "Rotation 'hand'"], clip.Tracks.Select(t => $"{t.Property} '{t.Path}'"));
        // The alpha track ends last, at 0.75 s, although the rotation key at 0.5 s was added after
        // it.
        Assert.Equal(0.75f, clip.Length);
        Assert.Equal(0f, new ClipBuilder("empty").Build().Length);
    }

    /// <summary>
    /// NaN needs its own case because it is not less than 0, so a plain check for negative times
    /// would let it through. The wrong value counts go through Key, which takes a raw array.
    /// </summary>
    public static TheoryData<string, Func<ClipBuilder, ClipBuilder>> BadKeys => new()
    {
        { "a key time must be 0 or more", b => b.Alpha(-0.1f, 1f) },
        { "a key time must be 0 or more", b => b.Alpha(float.NaN, 1f) },
        { "alpha values must be finite", b => b.Alpha(0f, float.PositiveInfinity) },
        { "color needs 4 values, got 3", b => b.Key("", ClipProperty.Color, 0f, [1f, 1f, 1f]) },
        { "position needs 2 or 3 values, got 1", b => b.Key("", ClipProperty.Position, 0f, [1f]) },
        { "mixes keys of 2 and 3 values", b => b.Position(0f, Vector2.One, "hand").Position(1f, Vector3.One, "hand") },
    };

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void A_key_that_does_not_fit_is_refused_at_once(string message, Func<ClipBuilder, ClipBuilder> add)
    {
        // Build is not called, so the adding call itself has to throw, and Assert.Throws accepts
        // exactly ArgumentException, not a type derived from it.
        var error = Assert.Throws<ArgumentException>(() => add(new ClipBuilder("bad")));
        Assert.Contains(message, error.Message);
    }
}
