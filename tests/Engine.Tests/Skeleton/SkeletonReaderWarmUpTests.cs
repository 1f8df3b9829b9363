/*
 * Checks the sample skeleton that the warm-up reads, so that reading it touches the readers for
 * the whole format. The test parses the sample itself, looks for a parented bone, an attachment,
 * the timeline kinds, the curve kinds and an event, and finally expects Run to report success.
 */
using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Tests.Skeleton;

public sealed class SkeletonReaderWarmUpTests
{
    /// <summary>A sample that stopped reading, or left a part out, would leave that part's reader to compile under the first level.</summary>
    [Fact]
    public void The_sample_reads_and_holds_every_part_of_the_format()
    {
        Assert.True(SkeletonJson.TryRead(SkeletonReaderWarmUp.Sample, out var data, out var error), error);
        Assert.NotNull(data.FindBone("arm")!.Parent);
        var slot = Assert.Single(data.Slots);
        Assert.NotNull(slot.SetupAttachment);
        var wave = Assert.Single(data.Animations);
        // Sorted by type name, so the expected list is alphabetical and the order of timelines in
        // the sample does not matter. A new timeline kind belongs both here and in the sample.
        Assert.Equal(
            [typeof(AttachmentTimeline), typeof(ColorTimeline), typeof(RotateTimeline), typeof(ScaleTimeline), typeof(TranslateTimeline)],
            wave.Timelines.Select(t => t.GetType()).Distinct().OrderBy(t => t.Name));
        var curves = wave.Timelines.OfType<CurveTimeline>().SelectMany(t => t.Curves.ToArray()).Select(c => c.Kind).Distinct();
        Assert.Equal([CurveKind.Linear, CurveKind.Stepped, CurveKind.Bezier], curves.Order());
        Assert.Equal(new AnimationEvent("clap", 0.5f, 1, 0.5f, "left"), Assert.Single(wave.Events));
        Assert.True(SkeletonReaderWarmUp.Run());
    }
}
