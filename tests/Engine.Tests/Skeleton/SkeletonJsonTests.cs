/*
 * Checks the JSON form of skeletons: what reading yields, that writing and reading back loses
 * nothing, and how bad input is refused. TestSkeletons wraps the animation text in a full arm
 * skeleton and reads it with TryRead, which answers with data or an error text. Load works on
 * bytes, returns null on failure and puts the reason in the log, so the refusal test sends the
 * same text through both.
 */
using System.Text;
using Playroom.Engine.Logging;
using Playroom.Engine.Rendering;
using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Tests.Skeleton;

public sealed class SkeletonJsonTests
{
    /// <summary>
    /// "wave" uses all five timeline kinds, events with and without values, and curves in each
    /// written form. It states a duration of 3 although its last key is at 2, while "rest" states
    /// none, so the two sources of a duration can be told apart.
    /// </summary>
    const string Animations = """
        { "name": "wave", "duration": 3,
          "bones": [
            { "bone": "upper",
              "rotate": [ { "time": 0, "angle": 0, "curve": [0.25, 0.1, 0.25, 1] }, { "time": 1, "angle": 45, "curve": "stepped" }, { "time": 2, "angle": -10 } ],
              "translate": [ { "time": 0.5, "x": 1, "y": -2 } ] },
            { "bone": "hand", "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 2, "x": 1.5, "y": 0.5 } ] } ],
          "slots": [
            { "slot": "glove",
              "attachment": [ { "time": 0, "name": "fist" }, { "time": 1.5, "name": null } ],
              "color": [ { "time": 0, "color": "#00FF00" }, { "time": 1, "color": "#0000FF40", "curve": "stepped" } ] } ],
          "events": [ { "time": 0.5, "name": "whoosh", "int": 3, "float": 0.25, "string": "left" }, { "time": 2, "name": "done" } ] },
        { "name": "rest", "bones": [ { "bone": "lower", "rotate": [ { "time": 0.75, "angle": 5 } ] } ] }
        """;

    [Fact]
    public void ReadsEveryPartOfASmallSkeleton()
    {
        var data = TestSkeletons.Arm(Animations);

        Assert.Equal(["root", "upper", "lower", "hand"], data.Bones.Select(b => b.Name));
        var lower = data.FindBone("lower")!;
        Assert.Same(data.FindBone("upper"), lower.Parent);
        // Rotation and scaleY are not written for this bone, so 0 and 1 here are the reader's
        // defaults.
        Assert.Equal((2f, 0f, 0f, 2f, 1f, 1f), (lower.Setup.X, lower.Setup.Y, lower.Setup.Rotation, lower.Setup.ScaleX, lower.Setup.ScaleY, lower.Length));

        Assert.Equal(["arm", "glove", "badge"], data.Slots.Select(s => s.Name));
        var arm = data.FindSlot("arm")!;
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), arm.SetupColor);
        Assert.Equal("characters/test/arm", arm.SetupAttachment!.Picture);
        Assert.Equal((2f, 0.5f, 0f, 0.5f), (arm.SetupAttachment.Width, arm.SetupAttachment.Height, arm.SetupAttachment.PivotX, arm.SetupAttachment.PivotY));
        // The badge lists a star but names no current attachment, so having attachments is not
        // enough to show one.
        Assert.Null(data.FindSlot("badge")!.SetupAttachment);
        // The glove has no colour in the JSON and falls back to white.
        Assert.Equal(Color.White, data.FindSlot("glove")!.SetupColor);

        var wave = data.FindAnimation("wave")!;
        // The stated duration wins over the last key at 2 s; without one, as in "rest", the last
        // key's time, 0.75, is used.
        Assert.Equal(3f, wave.Duration);
        Assert.Equal(0.75f, data.FindAnimation("rest")!.Duration);
        var rotate = Assert.Single(wave.Timelines.OfType<RotateTimeline>());
        Assert.Equal([0f, 1f, 2f], rotate.Times.ToArray());
        // The last rotate key names no curve, which reads as linear.
        Assert.Equal([Curve.Bezier(0.25f, 0.1f, 0.25f, 1f), Curve.Stepped, Curve.Linear], rotate.Curves.ToArray());
        var attachments = Assert.Single(wave.Timelines.OfType<AttachmentTimeline>());
        // Attachment keys hold indexes into the slot's own list: "fist" is the second of the
        // glove's attachments, so 1, and a null name becomes −1 for nothing shown.
        Assert.Equal([1, -1], attachments.Attachments.ToArray());
        Assert.Equal(new AnimationEvent("whoosh", 0.5f, 3, 0.25f, "left"), wave.Events[0]);
        // Values left out of an event take the defaults of AnimationEvent.
        Assert.Equal(new AnimationEvent("done", 2f), wave.Events[1]);
    }

    [Fact]
    public void WritingAndReadingBackGivesTheSameSkeleton()
    {
        var data = TestSkeletons.Arm(Animations);

        var written = SkeletonJson.Write(data);
        Assert.True(SkeletonJson.TryRead(written, out var again, out var error), error);

        // Equal text shows that reading kept all that was written. A part that Write left out
        // would be missing from both texts, so the checks below look at the data itself.
        Assert.Equal(written, SkeletonJson.Write(again));
        var wave = again.FindAnimation("wave")!;
        Assert.Equal(3f, wave.Duration);
        // Rotate, translate and scale, plus attachment and colour, make five.
        Assert.Equal(5, wave.Timelines.Count);
        Assert.Equal(data.FindSlot("arm")!.SetupColor, again.FindSlot("arm")!.SetupColor);
        var color = wave.Timelines.OfType<ColorTimeline>().Single();
        // Values are stored flat, four per key in the order red, green, blue, alpha. "#00FF00" has
        // no alpha digits and gets 1; the 40 in "#0000FF40" is hexadecimal for 64, so 64 / 255.
        Assert.Equal([0f, 1f, 0f, 1f, 0f, 0f, 1f, 64 / 255f], color.Values.ToArray());
    }

    /// <summary>
    /// Each row pairs a broken text with a piece the error must contain, usually the offending
    /// name, so that an author can find the spot. The rows go from broken syntax through wrong
    /// types, unknown, doubled and missing fields to references and values that make no sense. 1e39
    /// is valid JSON but too large for a float. For curves, the x value 1.5 is refused, though y
    /// values may leave 0 … 1, as CurveTests does with −0.6 and 1.6.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "root" } """, "LineNumber")]
    [InlineData("""[]""", "could not be converted")]
    [InlineData("""null""", "null")]
    [InlineData("""{ "bones": [] }""", "at least one bone")]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" }, { "name": "b" } ] }""", "parent 'b'")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "a" } ] }""", "bone 'a' is listed twice")]
    [InlineData("""{ "bones": [ { "name": "a", "x": "1" } ] }""", "$.bones[0].x")]
    [InlineData("""{ "bones": [ { "name": "a", "x": 1e39 } ] }""", "x")]
    [InlineData("""{ "bones": [ { "name": "a", "rotaton": 1 } ] }""", "rotaton")]
    [InlineData("""{ "bones": [ { "name": "a", "x": 1, "x": 2 } ] }""", "x")]
    [InlineData("""{ "bones": [ { "parent": "a" } ] }""", "name")]
    [InlineData("""{ "bones": [ { "name": null } ] }""", "name")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "nobody" } ] }""", "bone 'nobody'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "attachment": "ghost" } ] }""", "attachment 'ghost'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "red" } ] }""", "colour 'red'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "attachments": [ { "name": "p", "picture": "x", "width": -1, "height": 1 } ] } ] }""", "negative size")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "m", "bones": [ { "bone": "leg", "rotate": [ { "time": 0, "angle": 1 } ] } ] } ] }""", "bone 'leg'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "m", "slots": [ { "slot": "tail", "color": [ { "time": 0, "color": "#FFFFFF" } ] } ] } ] }""", "slot 'tail'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "m", "bones": [ { "bone": "a", "rotate": [ { "time": 1, "angle": 1 }, { "time": 0.5, "angle": 2 } ] } ] } ] }""", "out of time order")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "m", "bones": [ { "bone": "a", "rotate": [] } ] } ] }""", "no keys")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "m", "bones": [ { "bone": "a", "rotate": [ { "time": 0, "angle": 1, "curve": [1.5, 0, 0, 1] } ] } ] } ] }""", "outside 0 … 1")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "m", "bones": [ { "bone": "a", "rotate": [ { "time": 0, "angle": 1, "curve": "bouncy" } ] } ] } ] }""", "bouncy")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "m", "bones": [ { "bone": "a", "rotate": [ { "time": 0, "angle": 1, "curve": [0, 1] } ] } ] } ] }""", "four numbers")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "m", "bones": [ { "bone": "a", "rotate": [ { "time": 0, "angle": 1 } ] }, { "bone": "a", "rotate": [ { "time": 0, "angle": 2 } ] } ] } ] }""", "rotate twice")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "m", "duration": 1, "events": [ { "time": 2, "name": "late" } ] } ] }""", "lasts 1 s")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": [ { "name": "m" }, { "name": "m" } ] }""", "animation 'm' is listed twice")]
    public void BadFilesAreRefusedWithOneLineSayingWhy(string json, string expected)
    {
        Assert.False(SkeletonJson.TryRead(json, out var data, out var error));
        // A failed read must not hand out a half-built skeleton.
        Assert.Null(data);
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error);

        var log = new Log();
        // The same text through Load: null comes back, and the single log entry is an error that
        // names the path, because the reason alone would not tell which skeleton failed.
        Assert.Null(SkeletonJson.Load(Encoding.UTF8.GetBytes(json), "characters/broken", log));
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("characters/broken", line.Text);
    }

    [Fact]
    public void BytesThatAreNotUtf8AreRefused()
    {
        var log = new Log();
        // The bytes 0xFF and 0xFE cannot occur in UTF-8, so this input fails as text, before its
        // JSON could matter.
        Assert.Null(SkeletonJson.Load([0x7B, 0xFF, 0xFE, 0x7D], "characters/garbage", log));
        Assert.Single(log.Entries);
    }
}
