/*
 * Exercises a mound of three bubbles and three icons: bubbles grow in turn on Show and shrink in
 * reverse on Hide, and an icon is chosen for each show. The constructor builds and initialises the
 * mound and writes both completion events to _events. The test framework makes a new instance for
 * each test case, so the list starts empty. Tests then call Show and Hide, advance the world's
 * time and compare scales, flags and the recorded events.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Bubbles;

public sealed class MoundTests : IDisposable
{
    readonly GameTestWorld _world = new();
    readonly Mound_Main _mound;
    readonly List<string> _events = [];

    public MoundTests()
    {
        _world.BuildMain();
        var root = _world.World.CreateObject("Mound");
        _mound = root.AddComponent<Mound_Main>();
        for (var i = 0; i < 3; i++)
        {
            var bubble = _world.World.CreateObject("Bubble" + i, root);
            // Gives scales of 0.5, 0.75 and 1. They must be set before Init, which collapses the
            // bubbles; these are the sizes a show grows them back to.
            bubble.Transform.LocalScale = new Vector3(0.5f + i * 0.25f, 0.5f + i * 0.25f, 1f);
            _mound._bubbles.Add(bubble.AddComponent<Mound_Bubble>());
            _mound._icons.Add(_world.World.CreateObject("Icon" + i, root).AddComponent<Mound_Ico>());
        }
        _mound.OnMound_ShowComplete += () => _events.Add($"shown @{_world.World.Time.Time:0.00}");
        _mound.OnMound_HideComplete += () => _events.Add($"hidden @{_world.World.Time.Time:0.00}");
        _mound.Init();
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Init_collapses_the_bubbles_and_puts_the_icons_away()
    {
        // Only x and y collapse; z stays at 1.
        Assert.All(_mound._bubbles, b => Assert.Equal(new Vector3(0f, 0f, 1f), b.Transform.LocalScale));
        Assert.All(_mound._icons, i => Assert.False(i.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Showing_plays_the_wish_grows_the_bubbles_in_turn_and_reports_once_when_the_last_has_grown()
    {
        var start = _world.World.Time.Time;
        _mound.Show(0f);

        Assert.True(AudioController.instance!.IsSoundPlay(SOUND_TYPE.common_desire));
        Assert.True(_mound.CurIco!.SceneObject.ActiveSelf);
        // At 0.54 s the first bubble is shown and the last is not. The report is due at 0.6 s,
        // which the next 0.1 s passes.
        _world.Seconds(0.54f);
        Assert.True(_mound._bubbles[0].IsShow);
        Assert.False(_mound._bubbles[2].IsShow);
        _world.Seconds(0.1f);

        Assert.Equal([$"shown @{start + 0.6:0.00}"], _events);
        Assert.Equal([0.5f, 0.75f, 1f], _mound._bubbles.Select(b => MathF.Round(b.Transform.LocalScale.X, 3)));
    }

    [Fact]
    public void Hiding_shrinks_from_the_large_bubble_down_and_puts_the_icon_away_when_the_last_is_gone()
    {
        _mound.Show(0f);
        _world.Seconds(1f);
        var icon = _mound.CurIco!;
        _mound.Hide(0f);
        // The order is reversed here: the largest bubble goes first, and the icon stays until the
        // smallest has shrunk too.
        _world.Seconds(0.54f);
        Assert.False(_mound._bubbles[2].IsShow);
        Assert.True(_mound._bubbles[0].IsShow);
        Assert.True(icon.SceneObject.ActiveSelf);

        _world.Seconds(0.1f);

        // The first event is the report of the show, which had a full second to finish; the second
        // belongs to the hide.
        Assert.Equal(2, _events.Count);
        Assert.StartsWith("hidden", _events[1]);
        Assert.False(icon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_while_growing_silences_the_interrupted_shows_and_reports_each_bubble_that_shrinks()
    {
        _mound.Show(0f);
        // After 0.2 s no show has been reported yet, so the hide cuts in while bubbles are
        // growing. Three reports must follow, one for each bubble, and none may begin with
        // "shown".
        _world.Seconds(0.2f);
        _mound.Hide(0f);
        _world.Seconds(1f);

        Assert.Equal(3, _events.Count);
        Assert.All(_events, e => Assert.StartsWith("hidden", e));
    }

    [Fact]
    public void The_icon_never_repeats_the_previous_one_and_every_icon_comes_up()
    {
        var shown = new List<Mound_Ico>();
        // No time passes between Show and Hide, so only the choice of icon is at work. Thirty
        // rounds give each of the three icons ample chance to come up.
        for (var i = 0; i < 30; i++)
        {
            _mound.Show(0f);
            shown.Add(_mound.CurIco!);
            _mound.Hide(0f);
        }

        for (var i = 1; i < shown.Count; i++) Assert.NotSame(shown[i - 1], shown[i]);
        Assert.Equal(3, shown.Distinct().Count());
    }

    [Fact]
    public void An_icon_of_several_pictures_never_shows_the_same_twice_running_and_one_picture_always_shows()
    {
        var icon = _mound._icons[0];
        icon._spriteRenderer = icon.SceneObject.AddComponent<SpriteRenderer>();
        // The pictures differ only as objects, which is enough because the checks compare
        // references.
        var pictures = Enumerable.Range(0, 3).Select(i => Sprite.FromTexture(new Texture("p" + i, 1, 1, [255, 255, 255, 255]), 1f)).ToList();
        icon._sprites = [.. pictures];
        var shown = new List<Sprite?>();
        for (var i = 0; i < 20; i++)
        {
            icon.SpriteUpdate();
            shown.Add(icon._spriteRenderer.Sprite);
        }
        for (var i = 1; i < shown.Count; i++) Assert.NotSame(shown[i - 1], shown[i]);

        // With a single picture the rule against repeats cannot hold, so the same one must come up
        // on both updates.
        icon._sprites = [pictures[1]];
        icon.SpriteUpdate();
        icon.SpriteUpdate();
        Assert.Same(pictures[1], icon._spriteRenderer.Sprite);
    }

    [Fact]
    public void A_mound_without_bubbles_never_reports()
    {
        // The icons remain, but there is no last bubble whose end could set off a report.
        _mound._bubbles.Clear();
        _mound.Show(0f);
        _world.Seconds(1f);
        _mound.Hide(0f);
        _world.Seconds(1f);

        Assert.Empty(_events);
    }
}
