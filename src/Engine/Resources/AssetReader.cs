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
            error = LoadError.Rejected(kind, path, problem);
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
                error = LoadError.Damaged(kind, path, name, e);
                return null;
            }
            catch (Exception e)
            {
                error = LoadError.Unreadable(kind, path, name, e);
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
                error = LoadError.Damaged(kind, path, name, e);
                return null;
            }
        }
        error = LoadError.NotFound(kind, path, source.Label, decoder.Extensions);
        return null;
    }
}
