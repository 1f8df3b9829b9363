using Playroom.Engine.Input;
using Playroom.Engine.Logging;

namespace Playroom.Desktop.Reporting;

/// <summary>
/// A fingerprint of what a run did: every touch the game was given and every log line, each with its
/// frame number. Two runs with the same flags give the same hash exactly when the game saw the same
/// touches and said the same things in the same frames, so a failing seed can be shown to replay.
/// Each record is hashed on its own (FNV-1a, 64 bits) and the records are summed, which keeps the
/// hash independent of the order in which threads write log lines within a frame.
/// </summary>
internal sealed class ReplayHash
{
    const ulong OffsetBasis = 14695981039346656037;
    const ulong Prime = 1099511628211;

    long _sum;

    public string Text => ((ulong)Interlocked.Read(ref _sum)).ToString("x16");

    /// <summary>Every touch of the frame's input.</summary>
    public void AddTouches(long frame, InputState input)
    {
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var h = Mix(Mix(Mix(OffsetBasis, (ulong)frame), (ulong)touch.FingerId), (ulong)touch.Phase);
            h = Mix(Mix(h, BitConverter.SingleToUInt32Bits(touch.Position.X)), BitConverter.SingleToUInt32Bits(touch.Position.Y));
            Add(h);
        }
        if (input.BackPressed) Add(Mix(Mix(OffsetBasis, (ulong)frame), ulong.MaxValue));
    }

    public void AddLine(LogEntry entry)
    {
        var h = Mix(Mix(OffsetBasis, (ulong)entry.Frame), (ulong)entry.Level);
        foreach (var c in entry.Text) h = (h ^ c) * Prime;
        Add(h);
    }

    // Log lines can come from other threads; touches come from the main thread.
    void Add(ulong recordHash) => Interlocked.Add(ref _sum, unchecked((long)recordHash));

    /// <summary>Feeds the eight bytes of <paramref name="value"/>.</summary>
    static ulong Mix(ulong h, ulong value)
    {
        for (var i = 0; i < 8; i++, value >>= 8) h = (h ^ (value & 0xFF)) * Prime;
        return h;
    }
}
