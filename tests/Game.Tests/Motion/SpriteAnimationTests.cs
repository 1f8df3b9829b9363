/*
 * Checks how SpriteAnimation moves a SpriteRenderer through its pictures in single runs and loops,
 * and across pauses, stops, deactivation and unusable set-ups. Most tests build an animation with
 * Make, start it with Play and read the visible pictures back with Shown. Shown also advances the
 * clock, so each call carries on where the previous step left off and the order of calls within a
 * test matters. The host is shared only within one test case, since xUnit creates a new instance
 * of the class for each.
 */
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Motion;
using static Playroom.Game.Motion.SpriteAnimation;

namespace Playroom.Game.Tests.Motion;

public class SpriteAnimationTests
{
    readonly MotionHost _host = new();

    /// <summary>A sprite animation of <paramref name="frames"/> pictures at 8 per second (a picture every four frames).</summary>
    (SpriteAnimation Animation, SpriteRenderer Sprite, List<Sprite> Pictures) Make(int frames, LOOP_TYPE loop, COMPLETE_ACTION action = COMPLETE_ACTION.none, bool fromAwake = false, SceneObject? obj = null)
    {
        obj ??= _host.Host.World.CreateObject("splash");
        var pictures = MotionHost.Pictures(frames);
        var sprite = obj.AddComponent<SpriteRenderer>();
        // The renderer starts on picture 0, so a first reading of 1 proves that Play moves on at
        // once instead of waiting out a picture.
        sprite.Sprite = pictures[0];
        var animation = new SpriteAnimation
        {
            _spriteRenderer = sprite,
            _fps = 8f,
            _loopType = loop,
            _completeAction = action,
            _isPlayFromAwake = fromAwake,
            _sprites = pictures,
        };
        // Added only after its fields are set, because with _isPlayFromAwake the animation must
        // already be playing when Make returns.
        obj.AddComponent(animation);
        return (animation, sprite, pictures);
    }

    /// <summary>The picture indices shown at each 1/8 s mark from now, the current one first.</summary>
    List<int> Shown(SpriteRenderer sprite, List<Sprite> pictures, int marks)
    {
        var shown = new List<int>();
        for (var mark = 0; mark < marks; mark++)
        {
            // Read before stepping, so the first entry costs no time, yet the last one is still
            // followed by four frames: 3 marks advance the clock by 12 frames.
            shown.Add(pictures.IndexOf(sprite.Sprite!));
            _host.Step(4);
        }
        return shown;
    }

    [Theory]
    [InlineData(COMPLETE_ACTION.none, true)]
    [InlineData(COMPLETE_ACTION.sprite_enable, false)]
    public void A_single_run_shows_the_pictures_after_the_first_and_completes_once(COMPLETE_ACTION action, bool enabledAfter)
    {
        var (animation, sprite, pictures) = Make(4, LOOP_TYPE.none, action);
        var completions = new List<double>();
        var start = _host.Time;

        animation.Play(() => completions.Add(_host.Time - start));

        Assert.Equal([1, 2, 3], Shown(sprite, pictures, 3));
        // Pictures 1, 2 and 3 each stay for 0.125 s, so the run completes at 3 x 0.125 = 0.375 s,
        // when the last one has had its full time.
        Assert.Equal([0.375], completions);
        Assert.Equal((enabledAfter, 0, ANIMATION_STATE.stop), (sprite.Enabled, animation.CurImg, animation.AnimationState));

        // A second run without a callback must not call the first run's callback again; 16 frames
        // (0.5 s) are more than the 0.375 s it needs.
        animation.Play();
        _host.Step(16);
        Assert.Single(completions);
    }

    [Fact]
    public void A_loop_goes_on_at_index_0_and_never_completes()
    {
        var (animation, sprite, pictures) = Make(3, LOOP_TYPE.loop, COMPLETE_ACTION.sprite_enable);
        var completed = false;

        animation.Play(() => completed = true);

        Assert.Equal([1, 2, 0, 1, 2, 0, 1], Shown(sprite, pictures, 7));
        Assert.Equal((false, true, ANIMATION_STATE.play), (completed, sprite.Enabled, animation.AnimationState));
    }

    [Fact]
    public void A_run_switches_its_sprite_on_and_goes_by_game_time()
    {
        var (animation, sprite, pictures) = Make(4, LOOP_TYPE.loop);
        sprite.Enabled = false;
        // At half speed four frames are only 1/16 s of game time, so a picture lasts two marks.
        _host.Host.World.Time.TimeScale = 0.5f;

        animation.Play();

        Assert.True(sprite.Enabled);
        Assert.Equal([1, 1, 2, 2, 3], Shown(sprite, pictures, 5));
    }

    [Fact]
    public void Stop_pause_and_resume_say_whether_they_changed_anything()
    {
        var (animation, sprite, pictures) = Make(4, LOOP_TYPE.loop);

        Assert.False(animation.Resume());
        Assert.False(animation.Stop());
        animation.Play();
        _host.Step(4);
        // Tuple elements are evaluated left to right: the first call changes the state and returns
        // true, the second finds nothing left to change.
        Assert.Equal((true, false), (animation.Pause(), animation.Pause()));
        Assert.Equal([2, 2, 2], Shown(sprite, pictures, 3));

        Assert.Equal((true, false), (animation.Resume(), animation.Resume()));
        // Resume shows the next picture at once, so 3 follows the held 2 without a wait; the step
        // after the last mark then brings up picture 1.
        Assert.Equal([3, 0], Shown(sprite, pictures, 2));

        Assert.Equal((true, false), (animation.Stop(), animation.Stop()));
        Assert.Equal((0, ANIMATION_STATE.stop), (animation.CurImg, animation.AnimationState));
        Assert.False(animation.Resume());
        // Stop sets the index back to 0 but leaves the renderer on the picture it had, here 1.
        Assert.Equal([1, 1], Shown(sprite, pictures, 2));
    }

    [Fact]
    public void A_loop_cut_off_by_deactivation_goes_on_from_its_picture_each_time_the_object_is_back()
    {
        var (animation, sprite, pictures) = Make(4, LOOP_TYPE.loop);
        animation.Play();
        _host.Step(4);

        // Two rounds, because a loop that recovers only from the first deactivation would pass a
        // single one.
        for (var round = 0; round < 2; round++)
        {
            var before = animation.CurImg;
            animation.SceneObject.SetActive(false);
            // Twelve frames would be three pictures if the inactive animation still ran.
            _host.Step(12);
            Assert.Equal(before, animation.CurImg);

            animation.SceneObject.SetActive(true);
            Assert.Equal(ANIMATION_STATE.play, animation.AnimationState);
            // With 2 as the picture before the break, the marks after it must show 3 and then 0.
            var next = (before + 1) % 4;
            Assert.Equal([next, (next + 1) % 4], Shown(sprite, pictures, 2));
        }
    }

    [Fact]
    public void A_finished_single_run_is_not_played_again_when_its_object_comes_back()
    {
        var (animation, sprite, pictures) = Make(3, LOOP_TYPE.none, COMPLETE_ACTION.sprite_enable);
        var completions = 0;
        animation.Play(() => completions++);
        // The run needs 2 x 0.125 = 0.25 s, so it is over well within these 0.5 s.
        _host.Step(16);

        animation.SceneObject.SetActive(false);
        animation.SceneObject.SetActive(true);
        _host.Step(16);

        Assert.Equal((1, false, ANIMATION_STATE.stop), (completions, sprite.Enabled, animation.AnimationState));
        Assert.Equal(2, pictures.IndexOf(sprite.Sprite!));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Playing_from_creation_starts_at_the_first_picture_once_the_object_is_active(bool activeAtCreation)
    {
        var obj = _host.Host.World.CreateObject("pop");
        obj.SetActive(activeAtCreation);
        var (animation, sprite, pictures) = Make(4, LOOP_TYPE.loop, fromAwake: true, obj: obj);
        // The state is play even while the object is inactive; the pictures only start to move
        // once it is active.
        Assert.Equal(ANIMATION_STATE.play, animation.AnimationState);

        obj.SetActive(true);

        Assert.Equal([1, 2], Shown(sprite, pictures, 2));
        Assert.Empty(_host.Host.Log.Entries);
    }

    [Theory]
    [InlineData(0, 8f, "no pictures")]
    [InlineData(3, 0f, "not a frame rate")]
    [InlineData(3, float.NaN, "not a frame rate")]
    public void A_set_up_that_cannot_play_logs_one_line_and_stays_stopped(int frames, float fps, string reason)
    {
        var obj = _host.Host.World.CreateObject("broken");
        // Built without Make, which reads pictures[0] and would throw for the case with no
        // pictures.
        var animation = obj.AddComponent<SpriteAnimation>();
        animation._spriteRenderer = obj.AddComponent<SpriteRenderer>();
        animation._sprites = MotionHost.Pictures(frames);
        animation._fps = fps;

        animation.Play();
        // Further frames must not log the failure again; Assert.Single below allows one entry in
        // all.
        _host.Step(8);

        Assert.Equal(ANIMATION_STATE.stop, animation.AnimationState);
        Assert.Contains(reason, Assert.Single(_host.Host.Log.Entries).Text);
    }
}
