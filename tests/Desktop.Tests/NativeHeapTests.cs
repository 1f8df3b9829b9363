using System.Runtime.InteropServices;
using Playroom.Desktop.Hosting;

namespace Playroom.Desktop.Tests;

public sealed class NativeHeapTests
{
    static bool IsGnuLibc => OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>The C library answers 0 to an option it does not know or a value it refuses: each must be taken.</summary>
    [Fact]
    public void The_allocator_takes_every_setting_under_gnu_libc_and_nothing_is_tried_elsewhere() =>
        Assert.Equal(IsGnuLibc, NativeHeap.Configure());

    [Fact]
    public void Trimming_works_under_gnu_libc_and_says_so_elsewhere() => Assert.Equal(IsGnuLibc, NativeHeap.Trim());

    [Theory]
    [InlineData(true, new[] { 10.0, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120, 130, 140, 150, 160, 170, 185, 195 })]
    [InlineData(false, new[] { 10.0 })]
    public void The_allocator_is_trimmed_every_ten_seconds_of_play_while_it_can_be(bool canTrim, double[] expected)
    {
        var trimmedAt = new List<double>();
        var now = 0.0;
        var trimmer = new NativeHeapTrimmer(() =>
        {
            trimmedAt.Add(now);
            return canTrim;
        });

        // Frames of a sixteenth of a second, with one long pause (a level loading) from 170 s to 185 s.
        for (; now < 200; now = now == 170 ? 185 : now + 0.0625) trimmer.AfterFrame(now);

        Assert.Equal(expected, trimmedAt);
    }
}
