namespace Playroom.Game.Tests.Settings;

/// <summary>An asset folder of its own holding only the language list given (none: no list at all).</summary>
internal sealed class LanguageListFolder : IDisposable
{
    public LanguageListFolder(string? listText)
    {
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "db"));
        if (listText is not null) File.WriteAllText(System.IO.Path.Combine(Path, "db", "dbLanguage.json"), listText);
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "playroom-language-lists", Guid.NewGuid().ToString("N"));

    /// <summary>A list of the entries given, as the asset generator writes it.</summary>
    public static string List(params string[] entries) => "{\"Data\": [" + string.Join(", ", entries.Select(e => $"\"{e}\"")) + "]}";

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
        }
    }
}
