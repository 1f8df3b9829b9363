namespace Playroom.Engine.Resources;

/// <summary>
/// The one way an asset is read, from the asset folder and from bundles alike: check the path,
/// try its candidate file names in order, decode the first that exists. Never throws.
/// </summary>
static class AssetReader
{
    public static T? Read<T>(IAssetSource source, string path, IAssetDecoder<T> decoder, Action<float>? progress, out LoadError? error)
        where T : class
    {
        var kind = typeof(T).Name;
        var problem = ResourcePath.Problem(path);
        if (problem is not null)
        {
            error = new LoadError(path, $"{kind} path '{path}' rejected: {problem}");
            return null;
        }
        foreach (var name in ResourcePath.Candidates(path, decoder.Extensions))
        {
            byte[]? bytes;
            try
            {
                bytes = source.Read(name, progress);
            }
            catch (InvalidDataException e)
            {
                error = Damaged(kind, path, name, e);
                return null;
            }
            catch (Exception e)
            {
                error = new LoadError(path, $"{kind} '{path}' could not be read from {name}: {e.Message}");
                return null;
            }
            if (bytes is null) continue;
            try
            {
                error = null;
                return decoder.Decode(path, bytes);
            }
            catch (Exception e)
            {
                error = Damaged(kind, path, name, e);
                return null;
            }
        }
        error = new LoadError(path, $"{kind} '{path}' not found in {source.Label} (tried {string.Join(", ", decoder.Extensions)})");
        return null;
    }

    static LoadError Damaged(string kind, string path, string name, Exception e) =>
        new(path, $"{kind} '{path}' is damaged ({name}): {e.Message}");
}
