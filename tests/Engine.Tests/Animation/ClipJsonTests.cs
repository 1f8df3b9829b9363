/*
 * Checks that clip documents in JSON become clips the Animator can play, and that faulty ones are
 * refused. A good set is read by ClipJson.ReadSet, handed to an AnimatorScene and judged by the
 * pose it produces, while ReadClip covers a lone clip. Failures show up as a null result plus a
 * line in the log, not as an exception.
 */
using Playroom.Engine.Animation;
using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Animation;

public sealed class ClipJsonTests
{
    /// <summary>
    /// Deliberately loose where the reader must cope: a comment, a trailing comma, "Position" with
    /// a capital, scale keys in reverse time order, and the same object reached as "hand/glow" and
    /// as "glow".
    /// </summary>
    const string SetDocument = """
        {
          // the tutorial hand
          "floats": { "CycleOffset": 0, "Mood": 0.5 },
          "clips": [
            {
              "name": "Tutorial_Show",
              "startOffset": "CycleOffset",
              "tracks": [
                { "property": "scale", "keys": [[0.5, 1, 1], [0, 0, 0]] },
                { "property": "Position", "keys": [[0, 1, 2, 3]] },
                { "path": "hand", "property": "alpha", "keys": [[0, 0], [0.5, 1]] },
                { "path": "hand", "property": "rotation", "keys": [[0, 0], [0.5, 45]] },
                { "path": "hand/glow", "property": "active", "keys": [[0, false], [0.25, true]] },
                { "path": "glow", "property": "color", "keys": [[0, 1, 0, 0, 1], [0.5, 0, 0, 1, 1]] },
              ]
            },
            { "name": "Tutorial_Hide", "loop": true, "tracks": [ { "property": "alpha", "keys": [[0.8, 0]] } ] }
          ]
        }
        """;

    [Fact]
    public void A_set_document_reads_into_clips_that_play_like_built_ones()
    {
        var scene = new AnimatorScene();
        var set = ClipJson.ReadSet(SetDocument, scene.Host.Log, "Anims/hand");
        Assert.NotNull(set);
        Assert.Equal(["Tutorial_Show", "Tutorial_Hide"], set.Clips.Select(c => c.Name));
        Assert.Equal(0.5f, set.Floats["Mood"]);
        var hide = set.Clips[1];
        Assert.True(hide.Loop);
        // The only key sits at 0.8 s, and the last key's time is the length even when no key
        // stands at 0.
        Assert.Equal(0.8f, hide.Length);
        Assert.Equal("CycleOffset", set.Clips[0].StartOffsetParameter);

        scene.Animator.Clips = set;
        scene.Animator.SetFloat("CycleOffset", 0.5f);
        scene.Animator.SetTrigger("Tutorial_Show");
        scene.Step();
        // "Tutorial_Show" is 0.5 s long, so an offset of 0.5 starts it at 0.25 s, and the
        // trigger's update adds no time. The values below are therefore halfway between their
        // keys, such as 45 / 2 = 22.5 for the rotation, and the glow's flag turns on at exactly
        // this moment.
        Assert.Equal(0.25f, scene.Animator.ClipTime);
        Assert.Equal(new(0.5f, 0.5f, 1f), scene.Root.Transform.LocalScale);
        Assert.Equal(new(1f, 2f, 3f), scene.Root.Transform.LocalPosition);
        Assert.Equal(0.5f, scene.HandTints[1].Color.A);
        Assert.Equal(22.5f, scene.Hand.Transform.LocalRotation);
        Assert.True(scene.Glow.ActiveSelf);
        Assert.Equal(new Color(0.5f, 0, 0.5f, 1), scene.GlowTint.Color);
        // Nothing in the document's loose notation may cost a warning.
        Assert.Equal(0, scene.Host.Log.WarningCount + scene.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_single_clip_document_reads_for_an_override()
    {
        var log = new Log();
        // The clip object stands at the top here, without the "clips" list a set needs, and "loop"
        // is left out to show that it defaults to false.
        var clip = ClipJson.ReadClip("""{ "name": "Tutorial_Show", "tracks": [ { "property": "alpha", "keys": [[0, 1], [2, 0]] } ] }""", log, "Anims/Hand/Tutorial_Show");
        Assert.NotNull(clip);
        Assert.Equal(2f, clip.Length);
        Assert.False(clip.Loop);
    }

    [Theory]
    [InlineData("{ \"clips\": [ { \"name\": \"a\" ", "not read:")]
    [InlineData("{ }", "document: \"clips\" is missing")]
    [InlineData("{ \"clips\": [ { \"tracks\": [] } ] }", "clip 0: \"name\" is missing")]
    [InlineData("{ \"clips\": [ { \"name\": \"a\", \"tracks\": [ { \"property\": \"size\", \"keys\": [] } ] } ] }", "clip 'a', track 0: unknown property 'size'")]
    [InlineData("{ \"clips\": [ { \"name\": \"a\", \"tracks\": [ { \"property\": \"alpha\", \"keys\": [[0]] } ] } ] }", "clip 'a', track 0, key 0: a key is [time, value…]")]
    [InlineData("{ \"clips\": [ { \"name\": \"a\", \"tracks\": [ { \"property\": \"alpha\", \"keys\": [[0, 1], [1, \"x\"]] } ] } ] }", "clip 'a', track 0, key 1: \"x\" is not a number")]
    [InlineData("{ \"clips\": [ { \"name\": \"a\", \"tracks\": [ { \"property\": \"color\", \"keys\": [[0, 1, 1]] } ] } ] }", "clip 'a', track 0, key 0: color needs 4 values, got 2")]
    [InlineData("{ \"clips\": [ { \"name\": \"a\", \"tracks\": [ { \"property\": \"alpha\", \"keys\": [[-1, 1]] } ] } ] }", "key 0: a key time must be 0 or more")]
    public void A_faulty_document_is_refused_whole_with_one_line_naming_the_place(string json, string message)
    {
        var log = new Log();
        // One bad key is enough for null, even when the keys before it were valid, so a caller
        // gets no partly filled set.
        Assert.Null(ClipJson.ReadSet(json, log, "Anims/bad"));
        var entry = Assert.Single(log.Entries);
        Assert.StartsWith("Clips 'Anims/bad' not read:", entry.Text);
        // Places count from 0, and a clip is named once its name is known, otherwise by index. The
        // cut-off document expects only the common prefix, as no wording is pinned for broken
        // JSON.
        Assert.Contains(message, entry.Text);
    }
}
