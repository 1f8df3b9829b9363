using System.Text.Json;
using Playroom.Engine.Audio;
using Playroom.Engine.Rendering;
using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Resources;

/// <summary>
/// Which decoder reads which asset type, shared by the resource store and its bundles. Built in,
/// with the extensions a path without extension tries, in order:
/// <see cref="Texture"/> .png, .jpg, .jpeg;
/// <see cref="AudioClip"/> .wav;
/// <see cref="TextResource"/> .txt, .json, .csv, .xml, .bytes;
/// <see cref="JsonDocument"/> and typed JSON records .json, .txt;
/// <see cref="SkeletonData"/> .json.
/// </summary>
public sealed class AssetDecoders
{
    readonly Dictionary<Type, object> _decoders = [];

    /// <summary>The built-in picture decoder, which holds the detail pictures are kept at.</summary>
    internal TextureDecoder Pictures { get; } = new();

    internal AssetDecoders()
    {
        Add(Pictures);
        Add(new WavDecoder());
        Add(new TextDecoder());
        Add(new JsonDocumentDecoder());
        Add(new SkeletonDataDecoder());
    }

    /// <summary>Adds or replaces the decoder of <typeparamref name="T"/>; call it on the main thread, before loading that type.</summary>
    public void Add<T>(IAssetDecoder<T> decoder) where T : class => _decoders[typeof(T)] = decoder;

    public IAssetDecoder<T>? Find<T>() where T : class => _decoders.GetValueOrDefault(typeof(T)) as IAssetDecoder<T>;
}
