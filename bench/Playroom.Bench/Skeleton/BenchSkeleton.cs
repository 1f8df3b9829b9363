/*
 * Generates a skeleton file as JSON text in memory and parses it with the engine's own reader, so
 * the benchmark needs no asset on disk. Load asks Json for the text; Json writes bones, slots and
 * animations in that order and calls Animation once for each of the two clips. The sections refer
 * to each other by names built from the bone index, so a prefix changed in one place must change
 * in the others.
 */
using System.Globalization;
using System.Text;
using Playroom.Engine.Skeleton;

namespace Playroom.Bench.Skeleton;

/// <summary>
/// A 30-bone skeleton written as a skeleton file: a binary tree of bones, one slot per bone with
/// two pictures, and two looping animations that key every bone's rotation with Bézier curves,
/// every third bone's position, every fifth bone's scale, some colours, attachment swaps and events.
/// </summary>
internal static class BenchSkeleton
{
    public const int BoneCount = 30;

    public static SkeletonData Load()
    {
        // A text the reader rejects stops the benchmark setup with the reader's own message.
        if (!SkeletonJson.TryRead(Json(), out var data, out var error)) throw new InvalidOperationException(error);
        return data;
    }

    static string Json()
    {
        var json = new StringBuilder();
        json.Append("{\"bones\":[");
        for (var i = 0; i < BoneCount; i++)
        {
            if (i > 0) json.Append(',');
            // Rotations spread over -20 to 19: bone 0 gets -20, bone 6 gets 42 % 40 - 20 = -18.
            json.Append(Invariant($"{{\"name\":\"b{i}\",\"x\":{(i == 0 ? 0 : 0.4f)},\"rotation\":{i * 7 % 40 - 20},\"length\":0.4"));
            // Bones 1 and 2 hang from 0, bones 3 and 4 from 1. A parent's index is below its
            // child's, so parents are written first.
            if (i > 0) json.Append(Invariant($",\"parent\":\"b{(i - 1) / 2}\""));
            json.Append('}');
        }
        json.Append("],\"slots\":[");
        for (var i = 0; i < BoneCount; i++)
        {
            if (i > 0) json.Append(',');
            json.Append(Invariant($"{{\"name\":\"s{i}\",\"bone\":\"b{i}\",\"attachment\":\"p{i}\",\"attachments\":["));
            json.Append(Invariant($"{{\"name\":\"p{i}\",\"picture\":\"bench/part{i}\",\"width\":0.5,\"height\":0.3,\"pivotX\":0}},"));
            json.Append(Invariant($"{{\"name\":\"q{i}\",\"picture\":\"bench/part{i}_alt\",\"x\":0.1,\"rotation\":15,\"width\":0.5,\"height\":0.3}}]}}"));
        }
        json.Append("],\"animations\":[");
        json.Append(Animation("idle", 2f, 10f));
        json.Append(',');
        json.Append(Animation("walk", 1f, 25f));
        json.Append("]}");
        return json.ToString();
    }

    static string Animation(string name, float duration, float swing)
    {
        var json = new StringBuilder();
        json.Append(Invariant($"{{\"name\":\"{name}\",\"bones\":["));
        for (var i = 0; i < BoneCount; i++)
        {
            if (i > 0) json.Append(',');
            json.Append(Invariant($"{{\"bone\":\"b{i}\",\"rotate\":["));
            for (var k = 0; k <= 4; k++)
            {
                if (k > 0) json.Append(',');
                // Five keys with zero at the even ones, so the loop closes without a jump. For
                // swing 10 and bone 3 the angles are 0, 13, 0, -7, 0.
                var angle = k % 2 == 0 ? 0f : (k == 1 ? swing : -swing) + i;
                json.Append(Invariant($"{{\"time\":{duration * k / 4},\"angle\":{angle},\"curve\":[0.42,0,0.58,1]}}"));
            }
            json.Append(']');
            if (i % 3 == 0) json.Append(Invariant($",\"translate\":[{{\"time\":0,\"x\":0,\"y\":0}},{{\"time\":{duration / 2},\"x\":0.05,\"y\":0.1}},{{\"time\":{duration},\"x\":0,\"y\":0}}]"));
            if (i % 5 == 0) json.Append(Invariant($",\"scale\":[{{\"time\":0,\"x\":1,\"y\":1,\"curve\":[0.25,0.1,0.25,1]}},{{\"time\":{duration / 2},\"x\":1.1,\"y\":0.9}},{{\"time\":{duration},\"x\":1,\"y\":1}}]"));
            json.Append('}');
        }
        json.Append("],\"slots\":[");
        for (var i = 0; i < BoneCount; i += 4)
        {
            if (i > 0) json.Append(',');
            json.Append(Invariant($"{{\"slot\":\"s{i}\",\"color\":[{{\"time\":0,\"color\":\"#FFFFFFFF\"}},{{\"time\":{duration / 2},\"color\":\"#FFC0C0E0\"}},{{\"time\":{duration},\"color\":\"#FFFFFFFF\"}}]"));
            // Slots 0, 8, 16 and 24 swap pictures at a third of the clip and name none from two
            // thirds on.
            if (i % 8 == 0) json.Append(Invariant($",\"attachment\":[{{\"time\":0,\"name\":\"p{i}\"}},{{\"time\":{duration / 3},\"name\":\"q{i}\"}},{{\"time\":{duration * 2 / 3},\"name\":null}}]"));
            json.Append('}');
        }
        json.Append(Invariant($"],\"events\":[{{\"time\":0,\"name\":\"step\"}},{{\"time\":{duration / 2},\"name\":\"step\",\"int\":1}}]}}"));
        return json.ToString();
    }

    /// <summary>
    /// Taking a FormattableString delays formatting until the culture is chosen; under a culture
    /// with decimal commas, 0.4 would become "0,4" and break the JSON.
    /// </summary>
    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
