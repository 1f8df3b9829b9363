using System.Text;

namespace Playroom.Engine.Resources;

/// <summary>
/// Text files as editors save them: UTF-8 with or without a byte-order mark, or UTF-16 with one.
/// Invalid sequences become U+FFFD rather than failing the load.
/// </summary>
static class TextBytes
{
    public static string Decode(byte[] bytes)
    {
        var (encoding, skip) = Detect(bytes);
        return encoding.GetString(bytes, skip, bytes.Length - skip);
    }

    /// <summary>The text as UTF-8 without a byte-order mark, which is what the JSON reader wants.</summary>
    public static ReadOnlyMemory<byte> Utf8(byte[] bytes)
    {
        var (encoding, skip) = Detect(bytes);
        return encoding == Encoding.UTF8 ? bytes.AsMemory(skip) : Encoding.UTF8.GetBytes(Decode(bytes));
    }

    static (Encoding Encoding, int Skip) Detect(byte[] bytes) => bytes switch
    {
        [0xEF, 0xBB, 0xBF, ..] => (Encoding.UTF8, 3),
        [0xFF, 0xFE, ..] => (Encoding.Unicode, 2),
        [0xFE, 0xFF, ..] => (Encoding.BigEndianUnicode, 2),
        _ => (Encoding.UTF8, 0),
    };
}
