using System.Numerics;
using Playroom.Desktop.Input;
using Playroom.Engine.Geometry;
using Playroom.Engine.Hosting;
using Playroom.Engine.Input;
using Playroom.Engine.Physics;
using Playroom.Engine.Platform;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Input;
using Zumel.Setting;

namespace Playroom.Desktop.Tests;

/// <summary>
/// The monkey aims most taps and drags at what can be touched: the scene's live touch objects, each
/// as often, however many areas it is hit in; locked, hidden and off-screen ones are left alone, and
/// the targets change only where fingers land, never which gestures come when. In the grown-ups'
/// settings, which have no touch objects, it aims at the buttons in front.
/// </summary>
[Collection(nameof(InProcessLevelRuns))]
public sealed class MonkeyAimTests
{
    /// <summary>The main scene's cameras show 360 pixels per unit, the origin at the middle of the 1280 × 720 screen.</summary>
    const float PixelsPerUnit = 360f;

    const float BoxSize = 0.15f;

    const int Frames = 20 * 60 * 60;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Taps_and_drags_begin_on_each_live_object_as_often_and_on_dead_ones_only_by_chance(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("playroom-aim-").FullName;
        try
        {
            GameSingletons.Reset();
            var host = new HeadlessHost(dataFolder: folder);
            GameMainScene.Build(host.World, new LevelManager());
            host.Step();
            var live = new[] { new Vector2(-1.2f, 0.5f), new Vector2(1f, 0.6f), new Vector2(1f, -0.6f) };
            AddTouchable(host.World, "button", live[0]);
            AddTouchable(host.World, "pair", live[1], live[2]);
            var dead = new[] { new Vector2(0f, 0f), new Vector2(-1.2f, -0.5f), new Vector2(5f, 0f) };
            AddTouchable(host.World, "locked", dead[0]).IsLockToCheck = true;
            AddTouchable(host.World, "hidden", dead[1]).SceneObject.SetActive(false);
            AddTouchable(host.World, "away", dead[2]);

            var (downs, played) = Play(seed, host.Platform);

            Assert.InRange(downs.Count, 1000, Frames);
            // About four downs in ten are aimed: half of them at the button, a quarter at each of the pair's areas.
            Assert.InRange(ShareIn(downs, live[0]), 0.12, 0.28);
            foreach (var centre in live[1..]) Assert.InRange(ShareIn(downs, centre), 0.05, 0.14);
            foreach (var centre in dead) Assert.InRange(ShareIn(downs, centre), 0, 0.015);
            Assert.Equal(Play(seed, host.Platform, withoutScene: true).Played, played);
        }
        finally
        {
            GameSingletons.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void In_the_settings_overlay_taps_and_drags_begin_on_each_button_in_front_often(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("playroom-aim-").FullName;
        try
        {
            ZumelSetting.Forget();
            var host = new HeadlessHost(assetFolder: Path.Combine(Path.GetDirectoryName(DesktopRun.GameDll)!, "Assets"), dataFolder: folder);
            host.World.Scenes.Register(GameScenes.Main, _ => { });
            host.World.Scenes.Register(GameScenes.SettingsOverlay, world => ZumelSettingScene.Build(world));
            host.World.Scenes.Load(GameScenes.SettingsOverlay);
            host.StepSeconds(2f);
            var camera = host.World.Render.MainCamera!;
            var buttons = ButtonsInFront(host.World);
            Assert.InRange(buttons.Count, 2, 10);

            var (downs, _) = Play(seed, host.Platform);

            // About four downs in ten are aimed, shared by the buttons; by chance alone each gets under one in forty.
            foreach (var button in buttons)
            {
                var onIt = downs.Count(down => host.World.Physics.FrontmostAt(camera.View.ScreenToWorldPoint(down)) == button);
                Assert.InRange(onIt / (double)downs.Count, 0.2 / buttons.Count, 0.75 / buttons.Count);
            }
        }
        finally
        {
            ZumelSetting.Forget();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The colliders of the overlay's buttons that nothing covers at their middle.</summary>
    static List<Collider> ButtonsInFront(World world)
    {
        var colliders = new List<Collider>();
        world.Physics.OverlapBox(Vector2.Zero, new Vector2(100f), 0f, colliders);
        return colliders.Where(c => c.GetComponent<Button>() is not null && world.Physics.FrontmostAt(c.WorldBounds.Center) == c).ToList();
    }

    /// <summary>Where fingers went down, and per frame how many and whether the back key came.</summary>
    static (List<Vector2> Downs, List<(int, bool)> Played) Play(int seed, HeadlessPlatform platform, bool withoutScene = false)
    {
        var controller = TouchController.instance;
        if (withoutScene) TouchController.instance = null;
        try
        {
            var monkey = new MonkeyInputSource(seed, platform);
            var input = new InputState();
            var downs = new List<Vector2>();
            var played = new List<(int, bool)>();
            for (var frame = 0; frame < Frames; frame++)
            {
                input.Clear();
                monkey.Read(input);
                var began = input.Touches.Where(t => t.Phase == TouchPhase.Began).ToList();
                downs.AddRange(began.Select(t => t.Position));
                played.Add((began.Count, input.BackPressed));
            }
            return (downs, played);
        }
        finally
        {
            TouchController.instance = controller;
        }
    }

    static double ShareIn(List<Vector2> downs, Vector2 centre)
    {
        var screen = new Vector2(640f, 360f) + centre * PixelsPerUnit;
        var box = Rect.FromCenter(screen, new Vector2(BoxSize * PixelsPerUnit));
        return downs.Count(box.Contains) / (double)downs.Count;
    }

    /// <summary>A registered touch object hit in a box at each of <paramref name="centres"/>.</summary>
    static TouchObject AddTouchable(World world, string name, params Vector2[] centres)
    {
        var obj = world.CreateObject(name);
        var touch = obj.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.list_collider2D;
        foreach (var centre in centres)
        {
            var area = world.CreateObject($"{name} area", obj);
            area.Transform.Position = new Vector3(centre, 0f);
            var box = area.AddComponent<BoxCollider>();
            box.Size = new Vector2(BoxSize);
            touch._colliders2D.Add(box);
        }
        touch.AddTouchController();
        return touch;
    }
}
