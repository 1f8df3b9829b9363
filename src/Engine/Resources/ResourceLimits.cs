namespace Playroom.Engine.Resources;

/// <summary>Bounds that keep a damaged or hostile file from exhausting memory.</summary>
public static class ResourceLimits
{
    /// <summary>The largest file, bundle or bundle entry that is read.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    /// <summary>The widest and tallest picture that is decoded.</summary>
    public const int MaxTextureSide = 8192;
}
