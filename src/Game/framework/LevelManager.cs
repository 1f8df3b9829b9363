using System.Collections;
using Playroom.Engine.Resources;
using Playroom.Engine.Scene;
using Playroom.Game.Input;
using Zumel.Ads;
using Zumel.Ads.SDK;

namespace Playroom.Game.Framework;

/// <summary>
/// Turns a level into a live scene, always under a fully covered screen: destroys the current
/// scene object, optionally shows the loading scene, finds the level's template (built in, or
/// named by an asset bundle under the packaged assets), shows an interstitial before every level
/// but the first, and creates the new scene, which then reveals itself. The first level is loaded
/// once the ads service reports that it exists. Pictures decode off the main thread
/// (<see cref="LevelManager_Assets"/>): a level seen before is decoded again while the loading
/// scene shows; pictures a scene loads for the first time decode while its cover stays closed. The
/// rigs a level's template names are read on workers too, before it is built.
/// </summary>
public sealed class LevelManager : Component, IOnZumelAdsCreate
{
    public enum INSTANTIATE_TYPE
    {
        template = 0,
        bundleAssets = 1,
    }

    public static LevelManager? instance;

    public LEVEL_TYPE _levelAwake;
    public INSTANTIATE_TYPE _defaultInstantiate;

    /// <summary>Load <see cref="_levelAwake"/> when the ads service is ready (scene set-up).</summary>
    public bool _loadFromAwake;

    public LevelManager_Loading _loading = new();
    public List<LevelManager_BundleAsset> _bundleAssets = [];
    public List<GameMainTemplate> _templates = [];

    /// <summary>The templates a bundle may name: a bundle's scene asset is a text holding a template's name.</summary>
    public List<GameMainTemplate> _bundleTemplates = [];

    LEVEL_TYPE _levelPrev = LEVEL_TYPE.EXIT;
    AssetBundle? assetBundle;
    bool m_isFirst = true;
    LevelManager_Assets? _assets;

    public LEVEL_TYPE LevelPrev => _levelPrev;

    /// <summary>The pictures and clips of the levels and of the loading scene.</summary>
    public LevelManager_Assets Assets => _assets ??= new LevelManager_Assets(World.Resources);

    /// <summary>
    /// The levels' code being compiled ahead on workers, started when the manager is made on the
    /// real clock (none in deterministic runs); the first level is built once it is done.
    /// </summary>
    public Task? Warmup { get; set; }

    /// <summary>Interstitials asked for so far (one before every level but the first).</summary>
    public int InterstitialRequests { get; private set; }

    /// <summary>Raised with the level's type each time a level's scene controller has been created.</summary>
    public event Action<LEVEL_TYPE>? OnLevelManager_LevelCreated;

    protected override void OnCreated()
    {
        // On the real clock a pause shows: the levels' code is compiled and their pictures measured ahead, while the ads service starts.
        if (!World.Resources.DeterministicLoading)
        {
            Warmup = LevelManager_Warmup.Start(World);
            World.Resources.MeasurePicturesAhead();
        }
        instance = this;
        ZumelAds.Create(World, this);
    }

    protected override void OnDestroyed()
    {
        assetBundle?.Unload(false);
        assetBundle = null;
        _assets?.ReleaseAll();
        if (instance == this) instance = null;
    }

    public void Done()
    {
        ZumelAds._get.BackgroundSet(ZumelSupport.BannerShow());
        if (_loadFromAwake) LoadLevel(_levelAwake);
    }

    public void LoadLevel(LEVEL_TYPE levelToLoad)
    {
        if (levelToLoad == LEVEL_TYPE.EXIT)
        {
            World.Platform.Quit();
            return;
        }
        if (GameMainClass.instance is { } live)
        {
            _levelPrev = live._levelCur;
            live.SceneObject.Destroy();
        }
        StartRoutine(OnLoadLevel(levelToLoad), nameof(OnLoadLevel));
    }

    /// <summary>The first template of that level, else the first template (a level not built yet, named in the log); none without templates.</summary>
    public GameMainTemplate? GetTemplate(LEVEL_TYPE level)
    {
        foreach (var template in _templates)
        {
            if (template.LevelCur == level) return template;
        }
        if (_templates.Count == 0) return null;
        World.Log.Info($"Level {level} is not built yet; the level manager's first level stands in");
        return _templates[0];
    }

    /// <summary>The first bundle entry of that level, else the first entry; none without entries.</summary>
    public LevelManager_BundleAsset? GetBundleAsset(LEVEL_TYPE level)
    {
        foreach (var asset in _bundleAssets)
        {
            if (asset._levelType == level) return asset;
        }
        return _bundleAssets.Count > 0 ? _bundleAssets[0] : null;
    }

    /// <summary>The template named by the loaded bundle's asset; the bundle is unloaded (its assets stay usable).</summary>
    public GameMainTemplate? GetTemplate(LevelManager_BundlePath bundlePath)
    {
        if (assetBundle is not { } bundle) return null;
        var text = bundle.LoadAsset<TextResource>(bundlePath._name);
        bundle.Unload(false);
        assetBundle = null;
        if (text is null)
        {
            World.Log.Error($"Bundle '{bundlePath._url}' has no scene '{bundlePath._name}'");
            return null;
        }
        var name = text.Text.Trim();
        var template = _bundleTemplates.Find(t => t.Name == name);
        if (template is null) World.Log.Error($"Bundle '{bundlePath._url}' names the unknown scene template '{name}'");
        return template;
    }

    /// <summary>Reads a bundle into <see cref="assetBundle"/>, reporting its progress to the loading scene when there is one.</summary>
    public IEnumerator OnLoadBundleAsset(LevelManager_BundlePath bundlePath, LevelLoading? loading)
    {
        if (string.IsNullOrEmpty(bundlePath._name) || string.IsNullOrEmpty(bundlePath._url)) yield break;
        var location = new Uri(Path.GetFullPath(Path.Combine(World.Resources.AssetFolder, bundlePath._url))).AbsoluteUri;
        var request = World.Resources.LoadBundleAsync(location);
        while (!request.IsDone)
        {
            yield return null;
            loading?.OnLoading_Update(request.Progress);
        }
        if (request.Error is null && request.Asset is { } bundle)
        {
            assetBundle?.Unload(false);
            assetBundle = bundle;
        }
    }

    IEnumerator OnLoadLevel(LEVEL_TYPE levelToLoad)
    {
        Assets.Begin(levelToLoad);
        LevelLoading? loading = null;
        if (_levelPrev != LEVEL_TYPE.EXIT && _loading._isUse)
        {
            loading = _loading.Loading is { IsDestroyed: false } kept ? kept : null;
            if (loading is not null)
            {
                TouchController.instance?.AddEventReceiver(loading);
                loading.GameTouchInit();
            }
            else
            {
                GameMainTemplate? found = null;
                yield return FindLoadingTemplate(t => found = t);
                loading = Create<LevelLoading>(found, loadingScene: true);
                _loading.Loading = loading;
            }
            if (loading is not null)
            {
                loading.InitLoading(_defaultInstantiate);
                yield return HoldCoverUntilReady(Assets.LoadingScene);
                while (CoverAlpha(0f) > 0f) yield return null;
            }
        }
        GameMainTemplate? template = null;
        if (_defaultInstantiate == INSTANTIATE_TYPE.template)
        {
            template = GetTemplate(levelToLoad);
            if (template is null && GetBundleAsset(levelToLoad) is { } asset)
            {
                yield return OnLoadBundleAsset(asset._bundlePath, loading);
                template = GetTemplate(asset._bundlePath);
            }
        }
        else
        {
            if (GetBundleAsset(levelToLoad) is { } asset)
            {
                yield return OnLoadBundleAsset(asset._bundlePath, loading);
                template = GetTemplate(asset._bundlePath);
            }
            template ??= GetTemplate(levelToLoad);
        }
        if (template is not null) Assets.ReadAhead(template);
        while (Assets.Current is { IsReady: false }) yield return null;
        // Under the first level's cover: else its build and start would compile the levels' code on the main thread.
        while (Warmup is { IsCompleted: false }) yield return null;
        if (loading is not null)
        {
            loading.OnLoading_Complete();
            while (CoverAlpha(1f) < 1f) yield return null;
            if (_loading._isDestroy)
            {
                loading.SceneObject.Destroy();
                _loading.Loading = null;
                Assets.ReleaseLoadingScene();
            }
            else
            {
                loading.SceneObject.SetActive(false);
            }
        }
        if (m_isFirst) m_isFirst = false;
        else
        {
            InterstitialRequests++;
            ZumelSupport.InterstitialShow(null);
        }
        yield return null;
        if (template is null)
        {
            World.Log.Error($"No scene template for level {levelToLoad}");
            yield break;
        }
        if (Create<GameMainClass>(template, loadingScene: false) is not { } controller) yield break;
        controller.SceneObject.SetActive(true);
        OnLevelManager_LevelCreated?.Invoke(controller._levelCur);
        // Its objects start in the next frame's update stage, which may load more into the level's set.
        yield return null;
        yield return HoldCoverUntilReady(Assets.Current);
        Assets.EndLevelStart();
        // By the next frame the host has taken the new pictures: what they and the level left were made of can go.
        yield return null;
        World.Resources.TrimMemory();
    }

    /// <summary>
    /// Keeps the cover closed while a scene's pictures are still decoding: the scene starts as
    /// usual, and its reveal (the cover's fade) waits until they are in.
    /// </summary>
    IEnumerator HoldCoverUntilReady(AssetSet? set)
    {
        var held = false;
        while (set is { IsReady: false })
        {
            if (CameraFadeController.instance is { } cover)
            {
                World.Tweens.PauseAll(cover.SceneObject);
                held = true;
            }
            yield return null;
        }
        if (held && CameraFadeController.instance is { } uncovered) World.Tweens.ResumeAll(uncovered.SceneObject);
    }

    IEnumerator FindLoadingTemplate(Action<GameMainTemplate?> found)
    {
        var path = _loading._bundlePath;
        if (_defaultInstantiate == INSTANTIATE_TYPE.bundleAssets || _loading._loadingTemplate is null)
        {
            yield return OnLoadBundleAsset(path, null);
            var fromBundle = GetTemplate(path);
            found(fromBundle ?? (_defaultInstantiate == INSTANTIATE_TYPE.bundleAssets ? _loading._loadingTemplate : null));
            yield break;
        }
        found(_loading._loadingTemplate);
    }

    /// <summary>Builds the template at the origin; a template whose root lacks the controller is taken down again.</summary>
    T? Create<T>(GameMainTemplate? template, bool loadingScene) where T : GameMainClass
    {
        if (template is null) return null;
        var root = loadingScene ? Assets.BuildLoadingScene(template, World) : Assets.BuildLevel(template, World);
        root.Transform.Position = System.Numerics.Vector3.Zero;
        if (root.GetComponent<T>() is { } controller) return controller;
        World.Log.Error($"Scene template '{template.Name}' has no {typeof(T).Name} on its root");
        root.Destroy();
        if (loadingScene) Assets.ReleaseLoadingScene();
        return null;
    }

    static float CoverAlpha(float whenMissing) => CameraFadeController.instance?.Alpha ?? whenMissing;
}
