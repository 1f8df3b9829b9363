/*
 * Plays the kitchen by touch to test napkins: pulling one from the box, wiping a dirty face,
 * letting it go and what dirt does to the tray foods. A test usually dirties the face with bites
 * of cake, holds a napkin through PullNapkin, moves it with Rub and then reads the character,
 * cleaner, animation and sounds. The finger stays down from PullNapkin until the test lifts it, so
 * a second napkin needs an Up first. Wiping is counted in stepped frames, which makes the
 * durations repeatable.
 */
using System.Numerics;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Kitchen;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Kitchen;

public sealed class KitchenNapkinTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so dirt, napkins and sounds don't
    /// carry over from one test to the next.
    /// </summary>
    readonly KitchenScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Each bite of the cake adds one level of dirt, so Dirty(3) leaves DirtyCount at 3.
    /// </summary>
    void Dirty(int bites)
    {
        _scene.Serve(FOOD_TYPE.cake);
        for (var i = 0; i < bites; i++) _scene.Bite();
    }

    /// <summary>
    /// Touch point a little above the box's own position, worked out afresh from the box at each
    /// read.
    /// </summary>
    Vector2 Box => KitchenScene.At(_scene.Table._napkinbox!) + new Vector2(0f, 0.15f);

    /// <summary>The finger that holds the napkin with its wiping spot on the face.</summary>
    Vector2 OnFace => _scene.FaceCentre + new Vector2(0f, 40f / 720f);

    /// <summary>
    /// Leaves the finger down on the box, so the napkin returned is already held and follows the
    /// next moves.
    /// </summary>
    Kitchen_Napkin PullNapkin()
    {
        _scene.World.Down(Box.X, Box.Y);
        return _scene.World.World.FindComponent<Kitchen_Napkin>()!;
    }

    /// <summary>Rubs to and fro around <paramref name="at"/> for that many seconds, moving every frame.</summary>
    void Rub(Vector2 at, float seconds)
    {
        // Sixty frames make a second: 1.6 s gives 96 moves. The 0.02 swing to either side makes
        // successive positions differ, so the napkin counts as rubbing and not as resting.
        var frames = (int)MathF.Round(seconds * 60f);
        for (var i = 0; i < frames; i++) _scene.World.Move(at.X + (i % 2 == 0 ? 0.02f : -0.02f), at.Y);
    }

    [Fact]
    public void While_dirty_tray_foods_are_refused_and_go_back_and_the_wish_is_the_napkin_box()
    {
        Dirty(1);
        var milk = _scene.TrayFood(FOOD_TYPE.milk);
        var home = milk.Transform.Position;

        // The same drop point serves a food when the face is clean, so only the dirt can be the
        // cause of the refusal.
        _scene.Drag(KitchenScene.At(milk), new Vector2(0.1f, -0.4f));

        Assert.Equal(new Vector2(home.X, home.Y), KitchenScene.At(milk));
        Assert.Contains(milk, _scene.Tray._foods);
        Assert.IsType<Kitchen_TableFood_Cake>(_scene.Table.SelectedFood);
        var icon = _scene.Character._mound!._icons[0].GetComponent<Kitchen_MoundIco>()!;
        Assert.Equal("icon_naplinbox", icon.GetSpriteString());
        // The name alone doesn't prove the picture, so the icon is refreshed and its loaded
        // texture checked too.
        icon.SpriteUpdate();
        Assert.EndsWith("icon_naplinbox", icon._spriteRenderer!.Sprite!.Texture.Name);
        Assert.Equal(Kitchen_TutorialController.DragNapkin, ((Kitchen_TutorialController)TutorialController.instance!).GetInfo()!.InfoName);
        Assert.Equal(("kitchen_idle_d1", "kitchen_desire"), (_scene.Character.GetAnimation_Idle(), Next(_scene.Character.GetAnimation_Idle())));
    }

    /// <summary>
    /// Starts the idle animation, checks that it is the one playing and returns the name queued
    /// behind it, or null when nothing follows.
    /// </summary>
    string? Next(string idle)
    {
        _scene.Character.PlayIdle();
        Assert.Equal(idle, _scene.Animation);
        return _scene.Queued;
    }

    [Fact]
    public void A_napkin_comes_held_and_wiping_without_pause_takes_a_level_off_each_second()
    {
        Dirty(3);
        var napkin = PullNapkin();
        Assert.True(_scene.Cleaner.IsCleanerStart);
        Assert.Equal("kitchen_clean_3", _scene.Animation);
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.kitchen_baby_clear));
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.kitchen_napkin_clear));

        // The first level goes at 1 s and 0.6 s is left over; the 0.9 s below brings the total to
        // 2.5 s, past the second level at 2 s.
        Rub(OnFace, 1.6f);
        Assert.Equal((2, "kitchen_clean_2"), (_scene.Character.DirtyCount, _scene.Animation));
        Rub(OnFace, 0.9f);
        Assert.Equal((1, "kitchen_clean_1"), (_scene.Character.DirtyCount, _scene.Animation));
        Assert.Equal(1f, napkin.DirtyProgress);

        _scene.World.Up(OnFace.X, OnFace.Y);
        Assert.False(_scene.Cleaner.IsCleanerStart);
        Assert.True(napkin.IsFall);
        Assert.False(_scene.Audio.IsSoundPlay(SOUND_TYPE.kitchen_baby_clear));
        Assert.Equal("kitchen_idle_d1", _scene.Animation);
    }

    [Fact]
    public void Leaving_the_face_keeps_the_wiping_time_within_one_hold_and_a_new_napkin_starts_from_nothing()
    {
        Dirty(2);
        PullNapkin();
        Rub(OnFace, 0.6f);
        // Far from the face the wiping stops, but the 0.6 s gathered stays; 0.5 s more on the face
        // makes 1.1 s and takes off a level.
        Rub(new Vector2(-1f, 0.5f), 0.5f);
        Assert.False(_scene.Cleaner.IsDirtyClean);
        Assert.InRange(_scene.Cleaner.CleanerProgress, 0.55f, 0.65f);
        Rub(OnFace, 0.5f);
        Assert.Equal(1, _scene.Character.DirtyCount);

        // About 0.7 s has gathered when the finger lifts. Had it been kept, the next 0.6 s would
        // reach 1.3 s and clean the face too early.
        Rub(OnFace, 0.6f);
        _scene.World.Up(OnFace.X, OnFace.Y);
        Assert.Equal(0f, _scene.Cleaner.CleanerProgress);
        PullNapkin();
        Rub(OnFace, 0.6f);
        Assert.Equal(1, _scene.Character.DirtyCount);
        Rub(OnFace, 0.5f);
        Assert.Equal((0, "kitchen_clean_0"), (_scene.Character.DirtyCount, _scene.Animation));
    }

    [Fact]
    public void A_napkin_on_a_clean_face_still_plays_the_clean_animation_and_its_sounds_and_the_dirt_stays_zero()
    {
        var napkin = PullNapkin();
        Assert.Equal("kitchen_clean_0", _scene.Animation);
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.kitchen_napkin_clear));
        // Longer than the second one level takes, so a count that could fall below zero would show
        // here.
        Rub(OnFace, 1.2f);

        Assert.Equal(0, _scene.Character.DirtyCount);
        Assert.Equal(0f, napkin.DirtyProgress);
    }

    [Fact]
    public void A_napkin_let_go_without_motion_drops_straight_down_and_is_gone_off_screen()
    {
        var napkin = PullNapkin();
        var at = KitchenScene.At(napkin);
        // A move to the same point leaves the finger without speed at release, so the napkin gets
        // no sideways throw.
        _scene.World.Move(Box.X, Box.Y);
        _scene.World.Up(Box.X, Box.Y);
        _scene.World.Seconds(0.3f);

        Assert.Equal(at.X, KitchenScene.At(napkin).X, 4);
        Assert.True(KitchenScene.At(napkin).Y < at.Y);
        Assert.True(_scene.World.StepUntil(() => napkin.SceneObject.IsDestroyed, 240));
    }

    [Fact]
    public void A_napkin_thrown_sideways_flies_that_way()
    {
        var napkin = PullNapkin();
        // Eight moves of 0.05 carry the finger 0.4 to the left, and the lift comes at the last
        // point, so the throw comes from the moves alone.
        for (var i = 1; i <= 8; i++) _scene.World.Move(Box.X - i * 0.05f, Box.Y);
        var at = KitchenScene.At(napkin);
        _scene.World.Up(Box.X - 0.4f, Box.Y);
        _scene.World.Seconds(0.2f);

        Assert.True(KitchenScene.At(napkin).X < at.X - 0.05f);
    }

    [Fact]
    public void Quick_touches_on_the_box_never_show_the_same_skin_twice_running()
    {
        var box = _scene.Table._napkinbox!;
        // The skin shown before the first touch is in the list too, so the first change is
        // compared as well: 13 skins, 12 pairs.
        var skins = new List<Playroom.Engine.Rendering.Sprite?> { box.CurrentSkin };
        for (var i = 0; i < 12; i++)
        {
            _scene.World.Down(Box.X, Box.Y);
            _scene.World.Up(Box.X, Box.Y);
            skins.Add(box.CurrentSkin);
        }

        for (var i = 1; i < skins.Count; i++) Assert.NotSame(skins[i - 1], skins[i]);
    }
}
