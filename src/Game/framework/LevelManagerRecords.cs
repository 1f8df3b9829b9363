namespace Playroom.Game.Framework;

/// <summary>Where one scene template lies: a bundle file under the packaged assets and the asset in it.</summary>
public sealed class LevelManager_BundlePath
{
    public string _url = "";
    public string _name = "";
}

/// <summary>One level that lives in a bundle.</summary>
public sealed class LevelManager_BundleAsset
{
    /// <summary>Label for the scene set-up; nothing reads it.</summary>
    public string _str = "";
    public LEVEL_TYPE _levelType;
    public LevelManager_BundlePath _bundlePath = new();
}

/// <summary>Settings and state of the loading scene shown between levels.</summary>
public sealed class LevelManager_Loading
{
    public GameMainTemplate? _loadingTemplate;
    public LevelManager_BundlePath _bundlePath = new();
    public bool _isUse;

    /// <summary>Destroy the loading scene after each use, or deactivate it and reuse it.</summary>
    public bool _isDestroy;

    public LevelLoading? Loading { get; set; }
}
