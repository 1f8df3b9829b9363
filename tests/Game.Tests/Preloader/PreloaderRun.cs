using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Games;
using Zumel.Preloader;

namespace Playroom.Game.Tests.Preloader;

/// <summary>
/// The app started at its first scene, the preloader, headless on the manual clock (60 frames a
/// second unless told), with the game's scenes registered. With <c>holdAds</c> the ads plugin keeps
/// the service from becoming ready until the test says; without it the service answers itself and
/// is ready in the second frame.
/// </summary>
internal sealed class PreloaderRun : IDisposable
{
    public PreloaderRun(bool holdAds = false, int screenWidth = 1280, Action<World>? beforeStart = null)
    {
        Game = new GameTestWorld();
        Game.Host.Platform.ScreenWidth = screenWidth;
        if (holdAds) Plugin = new HeldAdsPlugin(World.Bridge);
        beforeStart?.Invoke(World);
        PlayroomGame.RegisterScenes(World, LEVEL_TYPE.Kitchen, MainLevels.Add);
        World.Scenes.Load(GameScenes.Preloader);
        Preloader = World.FindWithTag(ZumelPreloader.MainCameraTag)!.GetComponent<ZumelPreloader>()!;
    }

    public GameTestWorld Game { get; }

    public World World => Game.World;

    public HeldAdsPlugin? Plugin { get; }

    public ZumelPreloader Preloader { get; }

    /// <summary>The levels the main scene has made, one per load of it.</summary>
    public List<LEVEL_TYPE> MainLevels { get; } = [];

    public SpriteRenderer LogoType => Preloader.mh_sprLogoType!;

    public SpriteRenderer Fader => Preloader.mh_fader!;

    public bool IsFading => Fader.SceneObject.ActiveSelf && !Fader.SceneObject.IsDestroyed;

    /// <summary>The logo animation object the preloader made, once it has started.</summary>
    public SceneObject? Anime => World.Find("anime");

    public float Time => (float)World.Time.Time;

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Steps until the game clock reads at least <paramref name="seconds"/>.</summary>
    public void StepTo(float seconds)
    {
        while (Time < seconds - 1e-4f) Step();
    }

    /// <summary>Steps frame by frame until the condition holds; the game clock then, or fails after <paramref name="limit"/> seconds of game time.</summary>
    public float StepUntil(Func<bool> condition, float limit = 20f, Action? eachFrame = null)
    {
        while (!condition())
        {
            Assert.True(Time < limit, $"still waiting at {Time:0.00} s");
            Step();
            eachFrame?.Invoke();
        }
        return Time;
    }

    /// <summary>What the mark covers now, in world units: every picture of its skeleton as posed.</summary>
    public Rect MarkBounds()
    {
        var skeleton = Anime!.GetComponent<SkeletonAnimation>()!;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var draw in skeleton.Skeleton.Draws)
        {
            foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
            {
                var at = Vector2.Transform(corner, draw.QuadToWorld);
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
        }
        return Rect.FromMinMax(min, max);
    }

    public void Dispose() => Game.Dispose();
}
