using System.Runtime.InteropServices;
using Playroom.Desktop.Hosting;

namespace Playroom.Desktop.Tests;

public sealed class NativeHeapTests
{
    /// <summary>The C library answers 0 to an option it does not know or a value it refuses: each must be taken.</summary>
    [Fact]
    public void The_allocator_takes_every_setting_under_gnu_libc_and_nothing_is_tried_elsewhere() =>
        Assert.Equal(OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl"), NativeHeap.Configure());
}
