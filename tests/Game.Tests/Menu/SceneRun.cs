using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games;
using Playroom.Game.Widgets;
using Zumel.Ads;

namespace Playroom.Game.Tests.Menu;

/// <summary>
/// The game's main scene started at one level, with the ads service recorded instead of run, and
/// every level it creates listed. Touches go to world points (cameras of size 1 over the origin).
/// </summary>
internal sealed class SceneRun : IDisposable
{
    /// <summary>Long enough for a scene's buttons to pop in one after another and take touches.</summary>
    public const float ShowTime = 1.5f;

    /// <param name="created">Told of each level's scene controller as it is created, before its scene starts.</param>
    /// <param name="templates">A level manager of these templates alone, without the loading scene, instead of the game's.</param>
    public SceneRun(LEVEL_TYPE level, int screenWidth = 1280, Action<GameMainClass>? created = null, GameMainTemplate[]? templates = null)
    {
        World = new GameTestWorld();
        Ads = new RecordingAds(call => World.Host.Log.Info(AdsLine + call));
        World.Host.Platform.ScreenWidth = screenWidth;
        ZumelAds.mi_ads = Ads;
        void OnCreated(LEVEL_TYPE type)
        {
            Created.Add(type);
            created?.Invoke(GameMainClass.instance!);
        }
        if (templates is null)
        {
            PlayroomGame.RegisterScenes(World.World, level, OnCreated);
            World.World.Scenes.Load(GameScenes.Main);
        }
        else
        {
            World.BuildMain(m =>
            {
                m._levelAwake = level;
                m._loadFromAwake = true;
                m._templates = [.. templates];
                m.OnLevelManager_LevelCreated += OnCreated;
            });
        }
        Assert.True(WaitFor(level), $"{level} never started");
        World.Seconds(ShowTime);
    }

    public GameTestWorld World { get; }

    /// <summary>How a call of the ads service shows in the log.</summary>
    public const string AdsLine = "ads: ";

    public RecordingAds Ads { get; }

    /// <summary>The line a button writes when it asks for a level that has no scene of its own yet.</summary>
    public static string NotBuiltLine(LEVEL_TYPE level) => $"Level {level} is not built yet; the level manager's first level stands in";

    /// <summary>The log's lines so far.</summary>
    public IEnumerable<string> Lines => World.Host.Log.Entries.Select(e => e.Text);

    /// <summary>The levels created so far, in order.</summary>
    public List<LEVEL_TYPE> Created { get; } = [];

    public GameMainClass Scene => GameMainClass.instance ?? throw new InvalidOperationException("no scene is live");

    public LevelManager Manager => LevelManager.instance ?? throw new InvalidOperationException("no level manager");

    public ButtonGeneral Button(string name) => Scene._gameButtonsClass!._buttons.Single(b => b.Name == name);

    /// <summary>A finger down on the button's middle; <see cref="Release"/> lifts it there.</summary>
    public void Touch(string name)
    {
        var at = Button(name).Transform.Position;
        World.Down(at.X, at.Y);
    }

    public void Release(string name)
    {
        var at = Button(name).Transform.Position;
        World.Up(at.X, at.Y);
    }

    public void Press(string name)
    {
        Touch(name);
        Release(name);
    }

    /// <summary>Steps until <paramref name="level"/> is live and playing (its cover gone).</summary>
    public bool WaitFor(LEVEL_TYPE level) =>
        World.StepUntil(() => GameMainClass.instance is { IsSceneChange: false } scene && scene._levelCur == level, 1200);

    public void Dispose() => World.Dispose();
}
