using System.Runtime.InteropServices;

namespace Playroom.Desktop.Hosting;

/// <summary>
/// The C allocator's settings for a game that runs for hours (GNU libc on Linux; elsewhere nothing
/// changes). By default every thread that allocates while another does gets an arena of its own,
/// and each arena keeps what was freed in it; and once a large block is freed, blocks up to its size
/// are carved from those arenas instead of being mapped on their own. A decoded picture or a GL
/// texture then stays counted after it is gone. Two arenas and a fixed threshold for mapping blocks
/// of their own hand large blocks back to the system as soon as they are freed.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks from this size on are mapped on their own, and unmapped when freed.</summary>
    public const int OwnMappingBytes = 256 * 1024;

    /// <summary>Arenas the allocator may make, whatever the number of threads.</summary>
    public const int Arenas = 2;

    const int MmapThresholdOption = -3;
    const int ArenaMaxOption = -8;

    /// <summary>Applies the settings; false where the C library has no such settings.</summary>
    public static bool Configure()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return MallocOption(ArenaMaxOption, Arenas) == 1 && MallocOption(MmapThresholdOption, OwnMappingBytes) == 1;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl) has its own allocator and none of these settings.
            return false;
        }
    }

    /// <summary>
    /// Hands the free pages inside the arenas back to the system, which the allocator does by itself
    /// only for the free end of an arena; false where the C library cannot. The ads service, its
    /// server and the runtime's compiler free memory on many threads all the time, and what they free
    /// in the middle of an arena would otherwise stay counted for the whole run.
    /// </summary>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);
}
