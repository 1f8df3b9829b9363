namespace Playroom.Engine.Resources;

/// <summary>Where asset files come from: the asset folder or an opened bundle.</summary>
interface IAssetSource
{
    /// <summary>How log lines name this source, e.g. "the asset folder".</summary>
    string Label { get; }

    /// <summary>The bytes stored under <paramref name="name"/>, or null when there is none; throws when reading fails.</summary>
    byte[]? Read(string name, Action<float>? progress);
}
