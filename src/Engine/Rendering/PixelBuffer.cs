using System.Runtime.InteropServices;

namespace Playroom.Engine.Rendering;

/// <summary>
/// A picture's decoded pixels in memory of their own, outside the managed heap: a picture is
/// decoded, uploaded and let go within a few frames, and memory that the collector owns would stay
/// taken until its next full collection, so a level's pictures would be held twice, decoded and
/// uploaded, while it starts. Disposing hands the memory back at once. Whoever reads or writes the
/// pixels on another thread holds the buffer (<see cref="SafeHandle.DangerousAddRef"/>) meanwhile,
/// so a dispose on the main thread frees them only once that work is done. The game frees every
/// buffer when its texture lets the pixels go; one dropped without that is freed by its finalizer.
/// </summary>
public sealed unsafe class PixelBuffer : SafeHandle
{
    /// <summary>A buffer of <paramref name="length"/> bytes, not cleared: its maker writes every one.</summary>
    public PixelBuffer(int length)
        : base(IntPtr.Zero, ownsHandle: true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Length = length;
        SetHandle((IntPtr)NativeMemory.Alloc((nuint)length));
    }

    /// <summary>A buffer holding a copy of <paramref name="pixels"/>.</summary>
    public static PixelBuffer CopyOf(ReadOnlySpan<byte> pixels)
    {
        var buffer = new PixelBuffer(pixels.Length);
        pixels.CopyTo(buffer.Span);
        return buffer;
    }

    public int Length { get; }

    /// <summary>The pixels; valid while the buffer is not disposed.</summary>
    public Span<byte> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsClosed, this);
            return new Span<byte>((void*)handle, Length);
        }
    }

    public override bool IsInvalid => handle == IntPtr.Zero;

    protected override bool ReleaseHandle()
    {
        NativeMemory.Free((void*)handle);
        return true;
    }
}
