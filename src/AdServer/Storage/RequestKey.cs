using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Playroom.AdServer.Storage;

/// <summary>
/// What makes two requests the same: the app, the path and every form field with its values. The fields are taken
/// in name order, so the key does not depend on the order they arrived in. A field's values keep their order.
/// </summary>
internal static class RequestKey
{
    /// <summary>Half of a SHA-256: short enough to index cheaply, far too long for two requests to meet by chance.</summary>
    const int Length = 16;

    public static byte[] Of(string app, string path, IFormCollection form)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Append(hash, app);
        Append(hash, path);
        foreach (var name in form.Keys.Order(StringComparer.Ordinal))
        {
            var values = form[name];
            Append(hash, name);
            Append(hash, values.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (var value in values) Append(hash, value ?? "");
        }
        return hash.GetHashAndReset()[..Length];
    }

    /// <summary>Each text goes in with its length first, so that no two different requests give the same bytes.</summary>
    static void Append(IncrementalHash hash, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> length = stackalloc byte[sizeof(int)];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
        hash.AppendData(length);
        hash.AppendData(bytes);
    }
}
