using System.Numerics;
using System.Reflection;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework.Scene;
using Zumel.Ads;
using Zumel.Ads.SDK;
using Zumel.Setting;

namespace Playroom.Game.Tests.Settings;

/// <summary>
/// The settings overlay built in a headless world of its own and started: the main panel under the
/// parental gate, which slides up at once (or only built, not yet stepped, when told so). The game's main scene is a stand-in that counts its loads.
/// Touches are given at world points of the overlay's camera.
/// </summary>
internal sealed class OverlayScene : IDisposable
{
    readonly GameTestWorld _world;

    public OverlayScene(int width = 1280, int height = 720, string? assetFolder = null, int seed = WorldSetup.DefaultSeed, Action<World>? before = null, string site = "https://zumel.example", bool start = true)
    {
        ZumelSetting.Forget();
        _world = new GameTestWorld(assetFolder, seed);
        Host.Platform.ScreenWidth = width;
        Host.Platform.ScreenHeight = height;
        Ads = FakeAds.Create(site);
        ZumelAds.mi_ads = Ads.Facade;
        before?.Invoke(World);
        World.Scenes.Register(GameScenes.Main, _ => MainLoads++);
        World.Scenes.Register(GameScenes.SettingsOverlay, w => ZumelSettingScene.Build(w));
        World.Scenes.Load(GameScenes.SettingsOverlay);
        if (start) Step();
    }

    public Playroom.Engine.Hosting.HeadlessHost Host => _world.Host;

    public World World => _world.World;

    public FakeAds Ads { get; }

    public int MainLoads { get; private set; }

    public ViewMain Main => (ViewMain)ViewMain._get!;

    public ViewParentControl Gate => ViewParentControl._get!;

    public ViewLanguage Language => ViewLanguage._get!;

    public ViewPolicyAndTerms Policy => ViewPolicyAndTerms._get!;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    public Vector2 ScreenOf(Vector2 world) => World.Render.MainCamera!.View.WorldToScreenPoint(world);

    public void Touch(TouchPhase phase, Vector2 world)
    {
        Host.Touch(InputState.PrimaryFingerId, phase, ScreenOf(world));
        Step();
    }

    /// <summary>A tap on the middle of an object (its collider's centre).</summary>
    public void Tap(Component target) => Tap(Centre(target));

    public void Tap(Vector2 world)
    {
        Touch(TouchPhase.Began, world);
        Touch(TouchPhase.Ended, world);
    }

    public static Vector2 Centre(Component target)
    {
        var bounds = target.GetComponent<Playroom.Engine.Physics.Collider>()!.WorldBounds;
        return new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
    }

    /// <summary>Answers the gate right and waits until the main panel takes clicks.</summary>
    public void PassGate()
    {
        Seconds(0.5f);
        Tap(Gate.ml_butAnswer.First(b => b._answer == Gate._result));
        Seconds(0.7f);
        Assert.True(Main._isActive, "the main panel did not open");
    }

    /// <summary>The main panel's tile that is a button of this type.</summary>
    public Button MainButton(EButtonType type) => Buttons(Main.SceneObject).First(b => b._eButtonType == type);

    public static List<Button> Buttons(SceneObject root)
    {
        var all = new List<Button>();
        root.GetComponentsInChildren(all, includeInactive: true);
        return all;
    }

    /// <summary>Live click sounds: what the tap made heard.</summary>
    public int Clicks => AudioController.Instance?.List_PlaySound.Count(s => s.selfSoundType == SOUND_TYPE.common_click && !s.IsCompleted) ?? 0;

    public void Dispose()
    {
        ZumelSetting.Forget();
        _world.Dispose();
    }
}

/// <summary>An ads facade that gives a site address and counts what the overlay asks of it.</summary>
internal class FakeAds : DispatchProxy
{
    public string Site { get; private set; } = "";

    public List<string> Calls { get; } = [];

    public IAds Facade { get; private set; } = null!;

    public static FakeAds Create(string site)
    {
        var facade = DispatchProxy.Create<IAds, FakeAds>();
        var fake = (FakeAds)(object)facade;
        fake.Site = site;
        fake.Facade = facade;
        return fake;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var name = targetMethod!.Name;
        Calls.Add(name);
        if (name == "get__urlYourSite") return Site;
        var type = targetMethod.ReturnType;
        return type == typeof(void) ? null : type.IsValueType ? Activator.CreateInstance(type) : null;
    }
}
