namespace Playroom.Engine.Resources;

/// <summary>
/// Why a load gave nothing: the path asked for and the one log line it is reported with. A resource
/// the game asks for ships with the build, so a missing or unreadable one is always an error.
/// </summary>
readonly record struct LoadError(string Path, string Text)
{
    public static LoadError NoDecoder<T>(string path) => new(path, $"{typeof(T).Name} '{path}': no decoder reads this type");
}
