using System.Buffers.Binary;
using System.IO.Compression;

namespace Playroom.Engine.Tests.Resources;

/// <summary>Writes zip archives with any entry names, for bundle tests.</summary>
public static class ZipBytes
{
    public static byte[] Of(params (string Name, byte[] Bytes)[] entries) => Of(entries, stored: false);

    /// <param name="stored">Entries kept uncompressed, so their bytes can be found and damaged in the archive.</param>
    public static byte[] Of((string Name, byte[] Bytes) entry, bool stored) => Of([entry], stored);

    static byte[] Of((string Name, byte[] Bytes)[] entries, bool stored)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                using var stream = zip.CreateEntry(name, stored ? CompressionLevel.NoCompression : CompressionLevel.Fastest).Open();
                stream.Write(bytes);
            }
        }
        return output.ToArray();
    }

    /// <summary>The archive with the uncompressed size of every entry in its central directory replaced by <paramref name="size"/>.</summary>
    public static byte[] ClaimingSize(byte[] zip, uint size)
    {
        var patched = (byte[])zip.Clone();
        for (var at = 0; at <= patched.Length - 46; at++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(patched.AsSpan(at)) == 0x02014B50) BinaryPrimitives.WriteUInt32LittleEndian(patched.AsSpan(at + 24), size);
        }
        return patched;
    }
}
