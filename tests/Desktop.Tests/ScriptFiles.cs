namespace Playroom.Desktop.Tests;

/// <summary>The touch scripts of tests/Scripts, found from the test's build folder.</summary>
internal static class ScriptFiles
{
    public static string Folder
    {
        get
        {
            var root = AppContext.BaseDirectory;
            while (!File.Exists(Path.Combine(root, "Playroom.sln"))) root = Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar))!;
            return Path.Combine(root, "tests", "Scripts");
        }
    }

    public static string PathOf(string name) => Path.Combine(Folder, name);
}
