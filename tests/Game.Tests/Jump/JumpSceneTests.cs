/*
 * Checks the climb's surroundings rather than its rules: rig animations, response time of sounds,
 * button and sky placement on different screens, and memory use per frame. Most tests start a
 * JumpScene and read the live scene objects after stepping the world, because layout and bounds
 * follow the camera. The placement test repeats its checks at three moments, on the ground, after
 * a climb and with the popup open, since what is on screen changes between them.
 */
using Playroom.Engine.Rendering;
using Playroom.Engine.Skeleton;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Jump;
using Playroom.Game.Games.Start;
using Playroom.Game.Tests.Start;
using Xunit.Abstractions;

namespace Playroom.Game.Tests.Jump;

/// <summary>The climb as a scene: its rig, its sounds and music, its screen shapes, and its frames in steady play.</summary>
public sealed class JumpSceneTests(ITestOutputHelper output)
{
    /// <summary>
    /// Uses the character's own constants, so a changed name is looked up in the rig as the game
    /// would ask for it.
    /// </summary>
    public static TheoryData<string> Animations() =>
    [
        Jump_Character.IdleLeft, Jump_Character.IdleRight, Jump_Character.JumpLeft, Jump_Character.JumpRight,
        Jump_Character.LeftToRight, Jump_Character.RightToLeft, Jump_Character.LeftEnd, Jump_Character.RightEnd,
    ];

    [Theory]
    [MemberData(nameof(Animations))]
    public void Every_animation_the_climb_names_is_in_the_packaged_rig(string animation)
    {
        using var world = new GameTestWorld();
        var rig = world.World.Resources.Load<SkeletonData>(RoomCharacter.Rig);
        // A rig that fails to load gives null here too, so a missing file fails the test just as a
        // missing animation does.
        Assert.NotNull(rig?.FindAnimation(animation));
    }

    [Fact]
    public void The_climb_plays_its_music_and_a_tap_sounds_within_a_tenth_of_a_second()
    {
        using var jump = new JumpScene();
        Assert.True(jump.Room.Audio.IsMusicPlay(MUSIC_TYPE.tabletgame));
        Assert.InRange(StartSoundTests.FramesToSound(jump.World, jump.Room.Tap, new(-1f, 0f), SOUND_TYPE.tablet_jump_jump), 1, StartSoundTests.TenthOfASecond);
    }

    [Fact]
    public void The_back_button_clicks_within_a_tenth_of_a_second_and_leads_to_the_game_select()
    {
        using var jump = new JumpScene();
        jump.Room.ButtonsShown();
        var back = RoomScene<Jump_General>.At(jump.Scene._gameButtonsClass!._buttons[0]);
        Assert.InRange(StartSoundTests.FramesToSound(jump.World, jump.Room.Tap, back, SOUND_TYPE.common_click), 1, StartSoundTests.TenthOfASecond);
        // The tap on the button must not also count as a tap on the left or right half, which
        // would start a jump.
        Assert.False(jump.Character.IsJump);
        Assert.Equal(LEVEL_TYPE.GameSelect, jump.Scene.LevelToLoad);
    }

    /// <summary>The back button while playing and the popup's buttons at the end: inside the view, big enough, off the banner; the sky covers the view all the way up.</summary>
    [Theory]
    [MemberData(nameof(ScreenShapes.StartedAndResized), MemberType = typeof(ScreenShapes))]
    public void The_buttons_lie_inside_the_view_off_the_banner_and_the_sky_covers_it(int startWidth, int width)
    {
        using var jump = new JumpScene(startWidth);
        jump.Room.ButtonsShown();
        if (width != startWidth)
        {
            // Covers a window resized during play; rows whose two widths are equal test the
            // starting layout alone. The steps let the scene react to the new width before
            // anything is measured.
            jump.World.Host.Platform.ScreenWidth = width;
            jump.World.Step(2);
        }
        TouchTargets.AssertClear(width);
        AssertSkyCovers(jump);
        jump.Climb(10f);
        jump.World.Step();
        AssertSkyCovers(jump);
        jump.End();
        TouchTargets.AssertClear(width);
    }

    [Fact]
    public void The_face_stands_clear_of_the_banner()
    {
        using var jump = new JumpScene();
        var head = jump.Character._skeletonAnimation!.AddFollower("head");
        jump.World.Step();
        // Turns the banner's pixel height into world units: the view is 2 units high with its
        // bottom at -1, so half the screen height is one unit. A banner of 90 pixels on a 720
        // pixel screen would end at -1 + 90 / 360 = -0.75.
        var bannerTop = -1f + TouchTargets.Banner(1280).Height / (TouchTargets.Height / 2f);
        Assert.True(head.Transform.Position.Y > bannerTop + 0.15f, $"the head at {head.Transform.Position.Y}");
    }

    /// <summary>
    /// Standing play high up, in space, with the stars streaming and the visitors crossing and the countdown
    /// running: a frame allocates nothing, apart from the rare one where a visitor's pause begins.
    /// </summary>
    [Fact]
    public void A_frame_of_steady_play_allocates_nothing()
    {
        using var jump = new JumpScene();
        jump.Climb(9f);
        // These eight seconds run unmeasured, so that one-time allocations made in them do not
        // count against steady play.
        jump.World.Seconds(8f);
        const int frames = 40 * 60;
        // Allocated before the loop, so the array itself never shows up in a frame's figure.
        var perFrame = new long[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            jump.World.Step();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var quiet = perFrame.Count(b => b == 0);
        output.WriteLine($"{quiet} of {frames} frames allocate nothing; {perFrame.Average():F1} B a frame on average, {perFrame.Max()} B at most");
        // Of 2400 frames at least 2352 must allocate nothing, which leaves room for 48 that do.
        Assert.True(quiet >= frames * 0.98, $"only {quiet} of {frames} frames allocated nothing");
        // Limits the size of those exceptions as well: under 8 bytes on average means less than
        // 19200 bytes over the whole run.
        Assert.True(perFrame.Average() < 8, $"{perFrame.Average():F1} B a frame on average");
    }

    static void AssertSkyCovers(JumpScene jump)
    {
        var view = CameraController.instance!.Main!.View.WorldRect;
        var sky = jump.Bg.SceneObject.GetComponentInChildren<Jump_ParalaxItem_Sky>()!;
        // Each of the two sprites must fill the view by itself; one covering a gap left by the
        // other does not pass.
        foreach (var name in new[] { "Space", "DaySky" })
        {
            var bounds = sky.SceneObject.FindChild(name)!.GetComponent<SpriteRenderer>()!.Bounds;
            Assert.True(TouchTargets.Inside(view, bounds), $"the {name} {bounds} leaves some of the view {view} bare");
        }
    }
}
