namespace Playroom.Engine.Resources;

/// <summary>
/// Where a bundle lies: a path relative to the asset folder, or a file:// address of a file inside
/// it (the form the game builds from the packaged-assets folder). Bundles are never read from
/// anywhere else.
/// </summary>
static class BundleLocation
{
    /// <summary>The bundle's resource path inside the asset folder, or null and the reason.</summary>
    public static string? Resolve(string assetFolder, string location, out string? problem)
    {
        if (location.StartsWith("file:", StringComparison.OrdinalIgnoreCase)) return FromFileAddress(assetFolder, location, out problem);
        problem = ResourcePath.Problem(location);
        return problem is null ? location : null;
    }

    static string? FromFileAddress(string assetFolder, string address, out string? problem)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !uri.IsFile)
        {
            problem = "the address is not a readable file:// address";
            return null;
        }
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetFolder)) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(uri.LocalPath);
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!file.StartsWith(root, comparison))
        {
            problem = "the file is outside the asset folder";
            return null;
        }
        var path = file[root.Length..].Replace(Path.DirectorySeparatorChar, '/');
        problem = ResourcePath.Problem(path);
        return problem is null ? path : null;
    }
}
