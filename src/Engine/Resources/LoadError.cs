namespace Playroom.Engine.Resources;

/// <summary>
/// Why a load gave nothing: the path asked for and the one log line it is reported with. A resource
/// the game asks for ships with the build, so a missing or unreadable one is always an error.
/// </summary>
readonly record struct LoadError(string Path, string Text)
{
    public static LoadError NoDecoder<T>(string path) => new(path, $"{typeof(T).Name} '{path}': no decoder reads this type");

    public static LoadError Rejected(string kind, string path, string problem) => new(path, $"{kind} path '{path}' rejected: {problem}");

    public static LoadError NotFound(string kind, string path, string where, IReadOnlyList<string> extensions) =>
        new(path, $"{kind} '{path}' not found in {where} (tried {string.Join(", ", extensions)})");

    public static LoadError Unreadable(string kind, string path, string file, Exception e) => new(path, $"{kind} '{path}' could not be read from {file}: {e.Message}");

    public static LoadError Damaged(string kind, string path, string file, Exception e) => new(path, $"{kind} '{path}' is damaged ({file}): {e.Message}");
}
