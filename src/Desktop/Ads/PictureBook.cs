using Playroom.Engine.Rendering;
using Playroom.Engine.Resources;

namespace Playroom.Desktop.Ads;

/// <summary>The plugin's own pictures.</summary>
internal enum UiPicture
{
    StarFull,
    StarEmpty,
    Close,
    Panel,
    Play,
}

/// <summary>
/// The pictures ads draw, each read once: a picture that is missing is noted once by the resource
/// store and then stays missing for the run, and whoever asked draws its plain stand-in instead.
/// Where pictures decode on workers (the store's loading is not deterministic) an ad's picture is
/// read there, and the ad waits for it as for a slow network, so no frame decodes one.
/// </summary>
internal sealed class PictureBook(ResourceStore resources)
{
    /// <summary>Border of the panel picture that keeps its size when the panel is stretched, in its pixels.</summary>
    public const float PanelBorder = 40f;

    readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, LoadRequest<Texture>> _reading = new(StringComparer.Ordinal);

    /// <summary>
    /// True when the picture at <paramref name="path"/> is in memory or known missing, so
    /// <see cref="Get(string)"/> reads nothing; otherwise starts reading it on a worker (once).
    /// </summary>
    public bool IsReady(string path)
    {
        if (path.Length == 0 || _sprites.ContainsKey(path) || resources.DeterministicLoading) return true;
        if (!_reading.TryGetValue(path, out var request))
        {
            _reading[path] = resources.LoadAsync<Texture>(path);
            return false;
        }
        if (!request.IsDone) return false;
        _reading.Remove(path);
        _sprites[path] = request.Asset is { } texture ? Sprite.FromTexture(texture) : null;
        return true;
    }

    /// <summary>Starts reading the picture on a worker unless it is in memory, known missing or being read.</summary>
    public void StartReading(string path) => IsReady(path);

    /// <summary>The picture if <see cref="IsReady"/>, else null (its stand-in is drawn) while it is read.</summary>
    public Sprite? GetIfReady(string path) => IsReady(path) ? Get(path) : null;

    /// <summary>The picture at a resource path, or null when it is missing (or the path is empty).</summary>
    public Sprite? Get(string path)
    {
        if (path.Length == 0) return null;
        if (_sprites.TryGetValue(path, out var known)) return known;
        // The plugin lives for the whole run: its pictures belong to no scene, whichever is loading now.
        var texture = resources.LoadFor<Texture>(path, recordIn: null);
        var sprite = texture is null ? null : Sprite.FromTexture(texture);
        _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>The plugin's own picture, drawn as its stand-in until it is read.</summary>
    public Sprite? Get(UiPicture picture) => GetIfReady(PathOf(picture));

    /// <summary>Starts reading the plugin's own pictures, so they are there before the first ad draws them.</summary>
    public void ReadAhead()
    {
        foreach (var picture in Enum.GetValues<UiPicture>()) StartReading(PathOf(picture));
    }

    static string PathOf(UiPicture picture) => picture switch
    {
        UiPicture.StarFull => "Ads/ui/star_full",
        UiPicture.StarEmpty => "Ads/ui/star_empty",
        UiPicture.Close => "Ads/ui/close",
        UiPicture.Panel => "Ads/ui/panel",
        _ => "Ads/ui/play",
    };
}
