/*
 * Checks when scene loads take effect, what they destroy and what they keep. Tests register
 * builders by index in World.Scenes and ask for a load either from the test body, where it happens
 * at once, or from a Recorder's update during _host.Step, where it waits for the end of the frame.
 * The results are read from the shared journal, the world's objects, the current index and the
 * host's log.
 */
using System.Numerics;
using Playroom.Engine.Hosting;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tests.Scene;

public sealed class SceneLoadTests
{
    readonly HeadlessHost _host = new();
    readonly List<string> _journal = [];

    World World => _host.World;

    Recorder Add(string name, SceneObject? parent = null)
    {
        var recorder = new Recorder { Journal = _journal };
        World.CreateObject(name, parent).AddComponent(recorder);
        return recorder;
    }

    /// <summary>Scene <paramref name="index"/>: one recorded object named after it, drawn by a sprite of the same name.</summary>
    void RegisterRecorded(int index, string name) => World.Scenes.Register(index, _ =>
    {
        var recorder = Add(name);
        var sprite = recorder.AddComponent<SpriteRenderer>();
        // A single pixel will do, since the test looks at the texture's name to tell which scene
        // was drawn.
        sprite.Sprite = Sprite.FromTexture(new Texture(name, 1, 1, new byte[4]), 1f);
    });

    [Fact]
    public void A_load_asked_for_in_an_update_waits_for_the_destroys_and_the_frame_draws_the_new_scene()
    {
        RegisterRecorded(0, "old");
        RegisterRecorded(1, "new");
        var camera = World.CreateObject("camera");
        camera.AddComponent<Camera>();
        // Marked before the first load, which would otherwise destroy the camera and leave nothing
        // to draw the pass checked below.
        camera.SurvivesSceneLoads = true;
        World.Scenes.Load(0);
        // Added after Load(0) has built its scene, so this object is not swept away by that load
        // and is there for the update below to destroy.
        var doomed = Add("doomed");
        _host.Step();
        _journal.Clear();

        // The load is asked for before the destroy, yet the journal must show "doomed" going
        // first: the order of the requests does not decide the order of the work.
        World.Find("old")!.GetComponent<Recorder>()!.OnUpdateAction = r =>
        {
            World.Scenes.Load(1);
            doomed.SceneObject.Destroy();
        };
        _host.Step();

        // The old scene runs the frame's stages to the end; the ordinary destroys go first, then the scene.
        Assert.Equal(["old.update", "doomed.disabled", "doomed.destroyed", "old.disabled", "old.destroyed", "new.created", "new.enabled"], _journal);
        Assert.Equal(1, World.Scenes.CurrentIndex);
        var pass = World.Render.Passes[0];
        // The pass holds the new sprite alone, although "new" has not had its start yet; that
        // comes with the next step.
        Assert.Equal(1, pass.Count);
        Assert.Equal("new", pass[0].Texture!.Name);
        _journal.Clear();
        _host.Step();
        Assert.Equal(["new.start", "new.update"], _journal);
    }

    [Fact]
    public void Marked_top_level_objects_survive_with_their_children_and_marks_below_the_top_are_not_asked()
    {
        World.Scenes.Register(0, w => w.CreateObject("plain"));
        World.Scenes.Register(1, w => w.CreateObject("fresh"));
        var kept = World.CreateObject("kept");
        kept.SurvivesSceneLoads = true;
        var keptChild = World.CreateObject("keptChild", kept);
        var inactive = World.CreateObject("inactive");
        // Being inactive does not save an object: this one must be destroyed like the active,
        // unmarked ones.
        inactive.SetActive(false);
        var parent = World.CreateObject("parent");
        var markedChild = World.CreateObject("markedChild", parent);
        // This mark has no effect, because the object has a parent. The parent is unmarked, so
        // both go.
        markedChild.SurvivesSceneLoads = true;
        World.Scenes.Load(0);
        var plain = World.Find("plain")!;

        World.Scenes.Load(1);

        Assert.All(new[] { kept, keptChild }, o => Assert.False(o.IsDestroyed));
        Assert.All(new[] { inactive, parent, markedChild, plain }, o => Assert.True(o.IsDestroyed));
        Assert.NotNull(World.Find("fresh"));
        // The three are kept, keptChild and fresh.
        Assert.Equal(3, World.ObjectCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_load_asked_for_in_a_frame_wins_and_one_asked_for_while_building_waits_for_the_next_frame(bool askedInFrame)
    {
        var builds = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable that its lambdas share, so without this copy the
            // builders would all see i at its final value, 3.
            var index = i;
            World.Scenes.Register(index, w =>
            {
                builds.Add(index);
                // Asks for scene 0 while scene 2 is still being built. The request must not nest a
                // build inside this one; it is held until the next step, which turns the builds
                // from [2] into [2, 0].
                if (index == 2) w.Scenes.Load(0);
            });
        }
        if (askedInFrame)
        {
            var asker = Add("asker");
            asker.OnUpdateAction = _ =>
            {
                // The request for scene 1 is replaced by the one for scene 2 in the same update,
                // so builder 1 does not run at all.
                World.Scenes.Load(1);
                World.Scenes.Load(2);
                asker.OnUpdateAction = null;
            };
            _host.Step();
        }
        else
        {
            World.Scenes.Load(2);
        }

        Assert.Equal([2], builds);
        Assert.Equal(2, World.Scenes.CurrentIndex);
        _host.Step();
        Assert.Equal([2, 0], builds);
        Assert.Equal(0, World.Scenes.CurrentIndex);
    }

    [Fact]
    public void A_scene_without_a_builder_is_one_log_line_and_no_change()
    {
        World.Scenes.Register(0, w => w.CreateObject("zero"));
        World.Scenes.Load(0);
        var zero = World.Find("zero")!;

        World.Scenes.Load(7);
        // Load(7) was refused outside a frame; this one is refused inside one. The two paths must
        // each give one error line, which makes the count of 2 after a single step.
        Add("asker").OnUpdateAction = _ => World.Scenes.Load(5);
        _host.Step();

        Assert.Equal(0, World.Scenes.CurrentIndex);
        Assert.False(zero.IsDestroyed);
        Assert.Equal(2, _host.Log.ErrorCount);
        Assert.True(_host.Log.Contains("Scene 7 is not in the build; scene 0 stays"));
        Assert.True(_host.Log.Contains("Scene 5 is not in the build; scene 0 stays"));
        Assert.False(World.Scenes.IsRegistered(5));
    }

    [Fact]
    public void A_failing_builder_is_logged_and_the_scene_it_began_is_current()
    {
        World.Scenes.Register(3, w =>
        {
            w.CreateObject("half");
            // Thrown after an object was made, to show that nothing is rolled back: "half" stays
            // in the world and the index is already 3. Load itself does not pass the exception on.
            throw new InvalidOperationException("broken set-up");
        });

        World.Scenes.Load(3);

        Assert.Equal(3, World.Scenes.CurrentIndex);
        Assert.NotNull(World.Find("half"));
        Assert.Equal(1, _host.Log.ExceptionCount);
        Assert.True(_host.Log.Contains("building scene 3"));
    }

    [Fact]
    public void Routines_and_tweens_of_the_old_scene_end_with_it()
    {
        World.Scenes.Register(0, w => w.CreateObject("mover"));
        World.Scenes.Register(1, _ => { });
        World.Scenes.Load(0);
        var mover = World.Find("mover")!;
        var ticks = 0;
        var recorder = new Recorder();
        mover.AddComponent(recorder);
        // Tick loops forever, so the routine cannot finish by itself, and a routine count of 0 at
        // the end has to come from the load that destroyed its owner.
        recorder.StartRoutine(Tick(() => ticks++));
        World.Tweens.Move(mover, new Vector3(5f, 0f, 0f), 10f);
        _host.Step(2);
        var ticksBefore = ticks;

        World.Scenes.Load(1);
        // Gives a leftover routine three frames in which it would raise ticks above ticksBefore.
        _host.Step(3);

        Assert.Equal(ticksBefore, ticks);
        Assert.Equal(0, World.Tweens.Count);
        Assert.Equal(0, World.Routines.Count);
    }

    /// <summary>
    /// Calls the action once for each time it is resumed, since every pass ends in a yield.
    /// </summary>
    static System.Collections.IEnumerator Tick(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
