namespace Playroom.AssetGen.Tests;

/// <summary>Where the build copied the generated assets for these tests.</summary>
public static class GeneratedAssets
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    public static string File(string resourcePath, string extension) =>
        Path.Combine(Root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + extension);
}
