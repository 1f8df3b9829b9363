using Playroom.Desktop.Reporting;

namespace Playroom.Desktop.Tests;

public sealed class CoverMeterTests
{
    public static TheoryData<bool[], long, double> Showings => new()
    {
        // One frame per second of game time, covered or not.
        { [false, true, true, true, false, false], 1, 3 },
        { [true, false, true, false], 2, 2 },
        { [false, false], 0, 0 },
        // Still up at the end: not a finished showing.
        { [false, true, true], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Showings))]
    public void A_showing_lasts_from_its_first_frame_to_the_first_frame_without_it(bool[] frames, long shown, double total)
    {
        var meter = new CoverMeter();
        for (var i = 0; i < frames.Length; i++) meter.Frame(frames[i], i);
        Assert.Equal(shown, meter.Seconds.Count);
        Assert.Equal(total, meter.TotalSeconds);
    }
}
