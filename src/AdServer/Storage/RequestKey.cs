using System.Text;
using Playroom.AdServer.Forms;
using Playroom.AdServer.Hashing;

namespace Playroom.AdServer.Storage;

/// <summary>
/// What makes two requests the same: the app, the path and every form field with its value. The fields are taken
/// in name order, so the key does not depend on the order they arrived in; a field sent twice keeps its order.
/// </summary>
internal static class RequestKey
{
    /// <summary>Half of a SHA-256: short enough to index cheaply, far too long for two requests to meet by chance.</summary>
    const int Length = 16;

    public static byte[] Of(string app, string path, FormFields form)
    {
        var hash = new Sha256();
        Append(hash, app);
        Append(hash, path);
        foreach (var (name, value) in form.All.OrderBy(field => field.Name, StringComparer.Ordinal))
        {
            Append(hash, name);
            Append(hash, value);
        }
        return hash.Finish()[..Length];
    }

    /// <summary>Each text goes in with its length first, so that no two different requests give the same bytes.</summary>
    static void Append(Sha256 hash, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> length = stackalloc byte[sizeof(int)];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
        hash.Append(length);
        hash.Append(bytes);
    }
}
