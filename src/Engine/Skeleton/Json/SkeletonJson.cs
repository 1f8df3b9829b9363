using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Playroom.Engine.Logging;

namespace Playroom.Engine.Skeleton;

/// <summary>
/// Reads and writes skeletons in the game's own JSON format (FORMAT.md beside this folder's
/// sources). Reading never throws: a bad file gives an error text, or one log line.
/// </summary>
public static class SkeletonJson
{
    /// <summary>Reads UTF-8 JSON; on failure <paramref name="error"/> says what and where, in one line.</summary>
    public static bool TryRead(ReadOnlySpan<byte> utf8Json, [NotNullWhen(true)] out SkeletonData? data, out string error)
    {
        try
        {
            var file = JsonSerializer.Deserialize(utf8Json, SkeletonJsonContext.Default.SkeletonFile);
            return Build(file, out data, out error);
        }
        catch (JsonException e)
        {
            return Refuse(Describe(e), out data, out error);
        }
        catch (Exception e)
        {
            // Whatever else a broken file provokes, the game goes on without the skeleton.
            return Refuse($"{e.GetType().Name}: {e.Message}", out data, out error);
        }
    }

    public static bool TryRead(string json, [NotNullWhen(true)] out SkeletonData? data, out string error) =>
        TryRead(Encoding.UTF8.GetBytes(json), out data, out error);

    /// <summary>Reads UTF-8 JSON named <paramref name="source"/> (its resource path); a failure is one error line in <paramref name="log"/>.</summary>
    public static SkeletonData? Load(ReadOnlySpan<byte> utf8Json, string source, Log log)
    {
        if (TryRead(utf8Json, out var data, out var error)) return data;
        log.Error($"Skeleton '{source}' not loaded: {error}");
        return null;
    }

    /// <summary>The skeleton as indented JSON that <see cref="TryRead(string, out SkeletonData?, out string)"/> reads back to the same data.</summary>
    public static string Write(SkeletonData data) =>
        JsonSerializer.Serialize(SkeletonFileWriter.ToFile(data), SkeletonJsonContext.Default.SkeletonFile);

    static bool Build(SkeletonFile? file, [NotNullWhen(true)] out SkeletonData? data, out string error)
    {
        if (file is null) return Refuse("the file holds null instead of a skeleton", out data, out error);
        try
        {
            data = SkeletonJsonBuilder.Build(file);
            error = "";
            return true;
        }
        catch (SkeletonFormatException e)
        {
            return Refuse(e.Message, out data, out error);
        }
    }

    // The reader's messages name our file model's types; keep the names short and always say where.
    static string Describe(JsonException e)
    {
        var message = e.Message.Replace(typeof(SkeletonFile).Namespace + ".", "", StringComparison.Ordinal);
        if (e.Path is null || message.Contains("Path:", StringComparison.Ordinal)) return message;
        return $"{message} Path: {e.Path} | LineNumber: {e.LineNumber} | BytePositionInLine: {e.BytePositionInLine}.";
    }

    static bool Refuse(string message, out SkeletonData? data, out string error)
    {
        data = null;
        error = message;
        return false;
    }
}
