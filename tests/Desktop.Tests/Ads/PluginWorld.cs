using System.Numerics;
using Playroom.Desktop.Ads;
using Playroom.Engine.Bridge;
using Playroom.Engine.Input;
using Playroom.Engine.Platform;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Timing;
using Zumel.Ads.SDK.Bridge;

namespace Playroom.Desktop.Tests.Ads;

/// <summary>
/// A headless world put together the way the desktop host does it: the ads plugin installed on the
/// bridge and its input filter around the scripted touches, on a manual clock at 60 frames a second.
/// </summary>
internal sealed class PluginWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    readonly ManualClock _clock = new();
    readonly ScriptedInputSource _touches = new();
    readonly bool _ownsFolder;

    /// <param name="assetFolder">Where its pictures are read from; none: the test build's asset folder, which has no ad pictures.</param>
    /// <param name="picturesOnWorkers">Pictures are read on workers, as in the window, instead of in the frame that asks.</param>
    /// <param name="compilingAhead">Code the world compiles ahead, started before the plugin is installed (as the game's levels' is).</param>
    public PluginWorld(AdsPluginConfig? config = null, string? dataFolder = null, HeadlessPlatform? platform = null, string? assetFolder = null, bool picturesOnWorkers = false, Task? compilingAhead = null)
    {
        _ownsFolder = dataFolder is null;
        Folder = dataFolder ?? Directory.CreateTempSubdirectory("playroom-ads-").FullName;
        Platform = platform ?? new HeadlessPlatform();
        var filter = new AdsInputFilter(_touches);
        var setup = new WorldSetup { Clock = _clock, Platform = Platform, Input = filter, DataFolder = Folder };
        World = new World(assetFolder is null ? setup : setup with { AssetFolder = assetFolder });
        World.Resources.DeterministicLoading = !picturesOnWorkers;
        Platform.Log = World.Log;
        if (compilingAhead is not null) World.CompilesAhead.Start("levels", () => compilingAhead);
        Plugin = AdsPlugin.Install(World, config ?? Steady, Folder);
        filter.Attach(Plugin.Surface);
        Step();
    }

    /// <summary>No chance failures and short, round latencies.</summary>
    public static AdsPluginConfig Steady => new()
    {
        NetworkErrorRate = 0f,
        HouseLatencySeconds = 0.25f,
        Networks = new Dictionary<string, NetworkSupply>
        {
            ["ADMOB"] = new() { Title = "AdMob", Fill = [1f, 1f, 1f], LatencySeconds = [0.5f, 1f, 2f] },
            ["FACEBOOK"] = new() { Title = "Facebook", Fill = [0f, 0f, 0f], LatencySeconds = [0.5f, 0.5f, 0.5f] },
        },
    };

    public const string ClickDomain = "https://click.zumel.example";

    public const string BubbleBath = """{"Y":"image","C":"/go/bubblebath","S":"#3FA9F5","I":"bubblebath-icon.png","V":"","T":"Bubble Bath Friends","D":"Wash the ducks."}""";

    public const string StarGardenTop = """{"C":"/go/stargarden","I":"stargarden-icon.png","T":"Star Garden","R":4}""";

    public string Folder { get; }

    public World World { get; }

    public HeadlessPlatform Platform { get; }

    public AdsPlugin Plugin { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _clock.Advance(FrameTime);
            World.Step();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    public void Touch(int finger, TouchPhase phase, Vector2 screen) => _touches.AddNext(finger, phase, screen);

    public void PressBack() => _touches.PressBackNext();

    /// <summary>Finger down in one frame and up in the next, at a point in screen pixels (y up).</summary>
    public void Tap(Vector2 screen)
    {
        Touch(0, TouchPhase.Began, screen);
        Step();
        Touch(0, TouchPhase.Ended, screen);
        Step();
    }

    /// <summary>Where a view's button is on the screen: the middle of the points that hit it.</summary>
    public Vector2 ScreenPointOf(AdView view, int button)
    {
        var size = Plugin.Surface.Size;
        var sum = Vector2.Zero;
        var hits = 0;
        for (var x = 2f; x < size.X; x += 4f)
        {
            for (var y = 2f; y < size.Y; y += 4f)
            {
                if (view.ButtonAt(new Vector2(x, y)) != button) continue;
                sum += new Vector2(x, y);
                hits++;
            }
        }
        Assert.True(hits > 0, $"button {button} is nowhere on {view.GetType().Name}");
        return sum / hits * Plugin.Surface.PixelsPerUnit;
    }

    /// <summary>
    /// Taps the grown-ups' question's button for <paramref name="answer"/>: <see cref="DialogView.Yes"/> the right
    /// number, <see cref="DialogView.No"/> a wrong one, <see cref="DialogView.Escape"/> the close button.
    /// </summary>
    public void AnswerQuestion(int answer)
    {
        var question = Assert.IsType<DialogView>(Plugin.Links.Question);
        Tap(ScreenPointOf(question, answer == DialogView.Escape ? DialogView.CloseButton : question.ChoiceButton(answer)));
    }

    /// <summary>A unit made through the bridge as the game makes it, with a recorder as its callback.</summary>
    public (NativeObject Unit, EventRecorder Events) Unit(AdKind kind, AdNetwork network, AdGravity gravity = AdGravity.Bottom)
    {
        var events = new EventRecorder();
        var callback = World.Bridge.Callback<IOnClientAdUnit>(nameof(IOnExampleAdUnit), events);
        var unit = AdKinds.IsFullScreen(kind)
            ? World.Bridge.Create(AdKinds.ClassName(kind, network), callback)
            : World.Bridge.Create(AdKinds.ClassName(kind, network), callback, (int)gravity);
        Assert.NotNull(unit);
        return (unit, events);
    }

    public (NativeObject Service, EventRecorder Events) Service()
    {
        var events = new EventRecorder();
        var service = World.Bridge.Create(AdsPlugin.ServiceClass, World.Bridge.Activity, World.Bridge.Callback<IOnClient>(nameof(IOnClient), events));
        Assert.NotNull(service);
        service.Call("AddUrlDomins", ClickDomain, "https://img.zumel.example", "https://video.zumel.example");
        return (service, events);
    }

    /// <summary>A loaded unit: Load, then the frames its latency takes.</summary>
    public (NativeObject Unit, EventRecorder Events) Loaded(AdKind kind, AdNetwork network, string data = "", int ruleOrPrice = 0)
    {
        var (unit, events) = Unit(kind, network);
        unit.Call("Load", data, ruleOrPrice);
        StepSeconds(2.5f);
        Assert.Contains("OnLoaded", events.Names);
        events.Clear();
        return (unit, events);
    }

    /// <summary>Every text the last frame drew.</summary>
    public List<string> DrawnTexts()
    {
        var texts = new List<string>();
        foreach (var pass in World.Render.Passes)
        {
            for (var i = 0; i < pass.Count; i++)
            {
                if (pass[i].Kind == DrawItemKind.Text) texts.Add(pass[i].Text.ToString());
            }
        }
        return texts;
    }

    public void Dispose()
    {
        if (!_ownsFolder) return;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
