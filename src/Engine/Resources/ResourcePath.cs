namespace Playroom.Engine.Resources;

/// <summary>
/// The game's resource paths: relative, '/'-separated, usually without extension
/// ("Sounds/Effects/kitchen/baby_clear"). The same rules guard names inside asset bundles, so no
/// name can reach outside the folder or archive it is looked up in.
/// </summary>
public static class ResourcePath
{
    public const int MaxLength = 1024;

    /// <summary>Why <paramref name="path"/> is not a safe resource path, or null when it is.</summary>
    public static string? Problem(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "the path is empty";
        if (path.Length > MaxLength) return $"the path is longer than {MaxLength} characters";
        if (path[0] == '/') return "the path is rooted";
        foreach (var c in path)
        {
            if (char.IsControl(c)) return "the path holds a control character";
            if (c == '\\') return "the path holds a backslash (paths are '/'-separated)";
            if (c == ':') return "the path names a drive or a scheme";
        }
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0) return "the path has an empty segment";
            if (segment is "." or "..") return "the path leaves its folder";
        }
        return null;
    }

    /// <summary>
    /// The names to try for <paramref name="path"/>, in order: the path itself when it already ends
    /// in one of <paramref name="extensions"/>, then the path with each extension added.
    /// </summary>
    public static IEnumerable<string> Candidates(string path, IReadOnlyList<string> extensions)
    {
        var own = Extension(path);
        if (own.Length > 0)
        {
            foreach (var extension in extensions)
            {
                if (own.Equals(extension, StringComparison.OrdinalIgnoreCase))
                {
                    yield return path;
                    break;
                }
            }
        }
        foreach (var extension in extensions) yield return path + extension;
    }

    /// <summary>The extension of the last segment, with its dot, or empty.</summary>
    static ReadOnlySpan<char> Extension(string path)
    {
        var name = path.AsSpan(path.LastIndexOf('/') + 1);
        var dot = name.LastIndexOf('.');
        return dot <= 0 ? [] : name[dot..];
    }
}
