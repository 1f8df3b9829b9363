/*
 * Checks the general button and the parts attached to it: clicks and their sound, the time in
 * which it can be touched, the idle and press animations, and the skins. Every test makes its own
 * GameTestWorld and disposes it, so no state is shared. The click tests show a real button and
 * drive the pointer with Down, Move and Up. The animation and skin tests wire single components by
 * hand, call Init and then call their methods directly.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Demo;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Widgets;

public sealed class ButtonTests
{
    /// <summary>A shown round button at the origin (about 0.3 units across), its clicks counted.</summary>
    static (ButtonGeneral Button, List<string> Clicks) Shown(GameTestWorld world, SOUND_TYPE sound = SOUND_TYPE.common_click)
    {
        // The button must be initialised, shown and given time to grow in, in that order. At 0.2 s
        // it is still in show_progress and ignores taps, so 0.6 s are let pass before the caller
        // gets it.
        world.BuildMain();
        var parent = world.World.CreateObject("bar");
        var button = DemoButton.Add(parent, "BtnPlay", "ui/buttons/play", Vector3.Zero, 1f, 0f);
        button._clickSoundType = sound;
        var clicks = new List<string>();
        button.OnButtonGeneral_Click += b => clicks.Add(b.Name);
        button.Init();
        button.Show();
        world.Seconds(0.6f);
        return (button, clicks);
    }

    /// <summary>
    /// Reads the press flag of the animation part, which follows the pointer on and off the button
    /// during a touch.
    /// </summary>
    static bool Pressed(ButtonGeneral button) => button.GetComponent<ButtonPlugin_AnimationTouch>()!.IsTouchDown;

    /// <summary>
    /// The cases are a plain tap, a press dragged off and released outside, and a press dragged off
    /// and back. With the button about 0.3 wide, its edge is near 0.15, so x = 0.5 is clearly
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f }, 0f, true)]
    [InlineData(new[] { 0.5f }, 0.5f, false)]
    [InlineData(new[] { 0.5f, 0f }, 0f, true)]
    public void A_click_is_a_release_over_the_button_and_plays_its_sound(float[] moves, float releaseX, bool clicks)
    {
        using var world = new GameTestWorld();
        var (button, clicked) = Shown(world);
        world.Down(0f, 0f);
        Assert.True(Pressed(button));
        foreach (var x in moves)
        {
            world.Move(x, 0f);
            // The pressed look ends when the pointer leaves and comes back when it returns,
            // without a new Down.
            Assert.Equal(x == 0f, Pressed(button));
        }
        world.Up(releaseX, 0f);
        // Only the place of the release decides: leaving the button on the way does not cancel the
        // click.
        Assert.Equal(clicks ? ["BtnPlay"] : [], clicked);
        Assert.Equal(clicks, AudioController.instance!.IsSoundPlay(SOUND_TYPE.common_click));
        Assert.False(Pressed(button));
        // The touch must end even when the release is outside, where no click follows.
        Assert.False(button.IsTouchDown);
    }

    [Fact]
    public void A_button_with_no_sound_clicks_silently()
    {
        using var world = new GameTestWorld();
        var (_, clicked) = Shown(world, SOUND_TYPE.NONE);
        world.Down(0f, 0f);
        world.Up(0f, 0f);
        Assert.Equal(["BtnPlay"], clicked);
        // The whole list of playing sounds is empty, so no other sound is played in place of the
        // missing one.
        Assert.Empty(AudioController.instance!.List_PlaySound);
    }

    [Fact]
    public void A_button_is_touchable_only_once_fully_shown_and_until_its_hide_starts()
    {
        using var world = new GameTestWorld();
        world.BuildMain();
        var button = DemoButton.Add(world.World.CreateObject("bar"), "BtnPlay", "ui/buttons/play", Vector3.Zero, 1f, 0f);
        var clicks = 0;
        button.OnButtonGeneral_Click += _ => clicks++;
        button.Init();
        button.Show();
        // Stops partway through the show, where the state is show_progress and a tap has to be
        // ignored.
        world.Seconds(0.2f);
        Assert.Equal(ANIMATION_STATE.show_progress, button.AnimationState);
        world.Down(0f, 0f);
        world.Up(0f, 0f);
        Assert.Equal(0, clicks);
        // Brings the total to 0.6 s, after which the same tap counts.
        world.Seconds(0.4f);
        world.Down(0f, 0f);
        world.Up(0f, 0f);
        Assert.Equal(1, clicks);
        button.Hide();
        // One frame after Hide the button is still on screen or shrinking, yet it must already
        // refuse the tap, so the count stays at 1.
        world.Step();
        world.Down(0f, 0f);
        world.Up(0f, 0f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Show_on_a_button_without_animation_never_calls_back()
    {
        using var world = new GameTestWorld();
        world.BuildMain();
        // A bare ButtonGeneral has no animation part whose end could run the callback. Code that
        // waits for the callback of such a button would wait without end.
        var button = world.World.CreateObject("plain").AddComponent<ButtonGeneral>();
        var called = false;
        button.Show(_ => called = true);
        world.Seconds(1f);
        Assert.False(called);
    }

    [Fact]
    public void Breathing_needs_a_size_and_a_press_grows_to_an_absolute_scale()
    {
        using var world = new GameTestWorld();
        var obj = world.World.CreateObject("button");
        // A starting scale of 2 tells absolute from relative: a relative press would end at 2.2,
        // an absolute one at 1.1.
        obj.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var idle = obj.AddComponent<ButtonPlugin_AnimationIdle>();
        idle._idleTransform = obj.Transform;
        // With a scale factor of 0 there is nothing to breathe, so completing the show must not
        // start the idle animation.
        idle._scaleKoeff = 0f;
        idle.Init();
        idle.OnShow_Complete();
        Assert.False(idle.IsPlay);
        var press = obj.AddComponent<ButtonPlugin_AnimationTouch>();
        press._touchTransform = obj.Transform;
        press.Init();
        press.OnTouch_Down();
        world.Seconds(1.5f);
        // The press goes to 1.1 whatever the scale was, so this button of scale 2 in fact shrinks.
        // Only buttons below 1.1 grow.
        Assert.Equal(new Vector3(1.1f, 1.1f, 1f), obj.Transform.LocalScale);
        press.OnTouch_Up();
        world.Seconds(1.5f);
        // The release returns to the object's own scale of 2, not to 1.
        Assert.Equal(new Vector3(2f, 2f, 1f), obj.Transform.LocalScale);
    }

    /// <summary>
    /// −1 wraps back to the last of three skins, 2 followed by one Next wraps to 0, and 1 is in
    /// range and stays.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 2)]
    [InlineData(2, 1, 0)]
    [InlineData(1, 0, 1)]
    public void Skins_wrap_both_ways(int set, int nexts, int shown)
    {
        using var world = new GameTestWorld();
        var renderer = world.World.CreateObject("skin").AddComponent<SpriteRenderer>();
        // Three pixels by one at four bytes each make the 12 bytes; each sprite below takes one
        // pixel column.
        var texture = new Texture("skins", 3, 1, new byte[12]);
        var sprites = Enumerable.Range(0, 3).Select(i => new Sprite(texture, new Playroom.Engine.Geometry.Rect(i, 0, 1, 1), new Vector2(0.5f))).ToList();
        var skin = renderer.SceneObject.AddComponent<ButtonSkin>();
        skin._spriteRenderer = renderer;
        skin._skinsSprite = sprites;
        skin.Init();
        skin.Set(set);
        for (var i = 0; i < nexts; i++) skin.Next();
        Assert.Equal(shown, skin.CurSkin);
        Assert.Same(sprites[shown], renderer.Sprite);
    }
}
