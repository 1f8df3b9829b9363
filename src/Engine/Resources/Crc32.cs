/*
 * Checksums bytes one at a time through a 256-entry table, built once and only read afterwards.
 */
namespace Playroom.Engine.Resources;

/// <summary>The CRC-32 of zip archives and PNG chunks (reflected polynomial 0xEDB88320).</summary>
static class Crc32
{
    static readonly uint[] Table = BuildTable();

    public static uint Compute(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = Table[(byte)(crc ^ b)] ^ (crc >> 8);
        // Undoes the all-ones start, so empty input gives 0.
        return ~crc;
    }

    static uint[] BuildTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < table.Length; n++)
        {
            var c = n;
            // One step per bit, lowest first: 128 shifts down to 1, then becomes 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
