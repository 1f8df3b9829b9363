using Playroom.Engine.Logging;

namespace Playroom.Engine.Resources;

/// <summary>Why a load gave nothing: the one log line it is reported with.</summary>
readonly record struct LoadError(LogLevel Level, string Text)
{
    public static LoadError NoDecoder<T>(string path) => new(LogLevel.Error, $"{typeof(T).Name} '{path}': no decoder reads this type");

    public void WriteTo(Log log) => log.Write(Level, Text);
}
