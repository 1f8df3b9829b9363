namespace Playroom.Engine.Resources;

/// <summary>JSON resources are .json files, or text files that hold JSON (the language list ships as either).</summary>
static class JsonExtensions
{
    public static readonly IReadOnlyList<string> SearchOrder = [".json", ".txt"];
}
