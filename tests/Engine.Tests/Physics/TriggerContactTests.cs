/*
 * Tests how the physics world turns overlapping colliders into enter, stay and exit calls. Place
 * puts a box with a Journal on the x axis, and the journals of one test write to one shared list.
 * Frame empties that list, steps the host once and joins what was written, so a test changes the
 * scene between calls to Frame and compares one string per frame. In these strings the hearing
 * object comes first, then + for enter, = for stay or - for exit, then the other object.
 */
using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tests.Physics;

public sealed class TriggerContactTests
{
    sealed class Journal : Component, ITriggerReceiver
    {
        /// <summary>
        /// Has no usable default: whoever adds a Journal must set it, or the first contact throws
        /// on null.
        /// </summary>
        public List<string> Lines = null!;
        /// <summary>
        /// Runs after the entry line is written, so that line stays in the list even when the
        /// action throws or switches a collider off.
        /// </summary>
        public Action<Collider>? OnEnter;

        public void OnTriggerEntered(Collider other)
        {
            Lines.Add($"{Name}+{other.Name}");
            OnEnter?.Invoke(other);
        }

        public void OnTriggerStaying(Collider other) => Lines.Add($"{Name}={other.Name}");

        public void OnTriggerExited(Collider other) => Lines.Add($"{Name}-{other.Name}");
    }

    readonly ColliderScene _scene = new();
    readonly List<string> _lines = [];

    /// <summary>
    /// The boxes are 1 wide, so two of them touch while their x values differ by at most 1.
    /// </summary>
    SceneObject Place(string name, float x, bool trigger = false)
    {
        var obj = _scene.Place(name, new Vector2(x, 0));
        ColliderScene.Box(obj, Vector2.One, trigger: trigger);
        obj.AddComponent(new Journal { Lines = _lines });
        return obj;
    }

    /// <summary>Steps one frame and returns what the receivers heard in it, sorted so both sides read in one order.</summary>
    string Frame()
    {
        // Cleared before the step, so a call made by the change itself, between frames, would be
        // lost and fail the comparison: exits must come from the step.
        _lines.Clear();
        _scene.Host.Step();
        // Ordinal order puts + before - before =, and the names before all three. The string
        // therefore shows what was heard, not in which order.
        return string.Join(" ", _lines.Order(StringComparer.Ordinal));
    }

    static void Move(SceneObject obj, float x) => obj.Transform.LocalPosition = new Vector3(x, 0, 0);

    [Fact]
    public void A_contact_enters_stays_and_exits_across_frames_for_both_sides()
    {
        var item = Place("item", 0, trigger: true);
        var hero = Place("hero", 5);

        Assert.Equal("", Frame());
        // The half widths add up to 1, so at a distance of 0.9 the boxes overlap by 0.1.
        Move(hero, 0.9f);
        Assert.Equal("hero+item item+hero", Frame());
        Assert.Equal("hero=item item=hero", Frame());
        Move(hero, 1.0f); // edges touching still count
        Assert.Equal("hero=item item=hero", Frame());
        Move(hero, 1.1f);
        Assert.Equal("hero-item item-hero", Frame());
        Assert.Equal("", Frame());
        Assert.Equal(0, _scene.World.Physics.ContactCount);
        // Now the trigger moves and the hero rests at 1.1. The ended pair must start again with an
        // enter, not go on with a stay.
        Move(item, 1.5f);
        Assert.Equal("hero+item item+hero", Frame());
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void Only_pairs_with_a_trigger_report(bool firstIsTrigger, bool secondIsTrigger, bool reports)
    {
        // Half a unit apart the boxes overlap in each row, so the trigger flags alone decide the
        // result.
        Place("a", 0, firstIsTrigger);
        Place("b", 0.5f, secondIsTrigger);
        Assert.Equal(reports ? "a+b b+a" : "", Frame());
    }

    /// <summary>
    /// The first word of each name matters: the test below reads "collider" at its start to tell
    /// whether the hero's journal survives and hears the exit.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> Departures => new()
    {
        { "collider disabled", o => o.GetComponent<BoxCollider>()!.Enabled = false },
        { "object deactivated", o => o.SetActive(false) },
        { "object destroyed", o => o.Destroy() },
        { "collider destroyed", o => o.GetComponent<BoxCollider>()!.Destroy() },
        { "parent destroyed", o => o.Parent!.Destroy() },
    };

    [Theory]
    [MemberData(nameof(Departures))]
    public void A_collider_leaving_the_world_ends_its_contact_in_that_frame_without_stay(string how, Action<SceneObject> leave)
    {
        Place("item", 0, trigger: true);
        var hero = Place("hero", 0.5f);
        // The rig gives the "parent destroyed" row a parent to destroy; without it Parent would be
        // null there.
        hero.SetParent(_scene.World.CreateObject("rig"));
        // The enter is used up here, so a contact wrongly kept would show as a stay in the next
        // frame.
        Frame();

        leave(hero);
        // The leaving side's own receiver is gone with it unless only the collider left.
        var expected = how.StartsWith("collider") ? "hero-item item-hero" : "item-hero";
        Assert.Equal(expected, Frame());
        Assert.Equal("", Frame());
        Assert.Equal(0, _scene.World.Physics.ContactCount);
    }

    [Fact]
    public void A_receiver_that_disables_its_trigger_on_entry_is_collected_once()
    {
        var item = Place("item", 0, trigger: true);
        var hero = Place("hero", 5);
        // The item switches its own box off while it is being told of the entry, which ends the
        // contact in the middle of the reporting.
        item.GetComponent<Journal>()!.OnEnter = _ => item.GetComponent<BoxCollider>()!.Enabled = false;
        Frame();

        Move(hero, 0);
        // Both sides hear enter and exit within one frame, and the empty frame after it shows that
        // the exit is not told again.
        Assert.Equal("hero+item hero-item item+hero item-hero", Frame());
        Assert.Equal("", Frame());
        // Going away and coming back would start a new contact if the disabled box still took
        // part.
        Move(hero, 5);
        Frame();
        Move(hero, 0);
        Assert.Equal("", Frame());
    }

    [Fact]
    public void A_contact_found_this_frame_but_ended_before_it_was_told_is_never_told()
    {
        // Only a is a trigger. It overlaps both others, while b and c overlap each other without a
        // report.
        var a = Place("a", 0, trigger: true);
        Place("b", 0.2f);
        var c = Place("c", 0.5f);
        // The sweep meets a–b before a–c: hearing of b, a switches c's collider off.
        a.GetComponent<Journal>()!.OnEnter = _ => c.GetComponent<BoxCollider>()!.Enabled = false;

        Assert.Equal("a+b b+a", Frame());
        Assert.Equal("a=b b=a", Frame());
    }

    [Fact]
    public void An_unsimulated_body_reports_no_contacts_but_is_still_found_by_queries()
    {
        Place("item", 0, trigger: true);
        var napkin = Place("napkin", 0.5f);
        var body = napkin.AddComponent<Body2D>();
        body.Simulated = false;

        Assert.Equal("", Frame());
        // The item covers x from -0.5 to 0.5 and the napkin from 0 to 1, so 0.25 lies in both. The
        // count of 2 needs the unsimulated napkin.
        Assert.Equal(2, _scene.World.Physics.OverlapPoint(new Vector2(0.25f, 0), []));
        body.Simulated = true;
        Assert.Equal("item+napkin napkin+item", Frame());
        body.Simulated = false;
        Assert.Equal("item-napkin napkin-item", Frame());
    }

    [Fact]
    public void Colliders_on_one_object_never_touch_each_other_and_a_disabled_receiver_hears_nothing()
    {
        var item = Place("item", 0, trigger: true);
        // The circle has radius 2 and lies over the item's own box. If colliders of one object
        // could touch, the first frame would hold item+item.
        ColliderScene.Circle(item, 2, trigger: true);
        var hero = Place("hero", 5);
        hero.GetComponent<Journal>()!.Enabled = false;
        Assert.Equal("", Frame());

        // The hero now covers 1.5 to 2.5: the circle reaches it at 2, the item's box ends at 0.5.
        Move(hero, 2);
        Assert.Equal("item+hero", Frame());
        Move(hero, 0);
        // Now both of the item's colliders touch the hero: two contacts, each told.
        Assert.Equal("item+hero item=hero", Frame());
    }

    [Fact]
    public void A_throwing_receiver_is_logged_and_the_others_still_hear()
    {
        var item = Place("item", 0, trigger: true);
        // The journal writes its line before this throws, so item+hero is still expected below.
        item.GetComponent<Journal>()!.OnEnter = _ => throw new InvalidOperationException("boom");
        Place("hero", 0.5f);

        Assert.Equal("hero+item item+hero", Frame());
        Assert.Equal(1, _scene.Host.Log.ExceptionCount);
        Assert.True(_scene.Host.Log.Contains("Journal.OnTriggerEntered on 'item'"));
    }

    [Fact]
    public void Concave_outlines_touch_only_where_they_really_overlap()
    {
        var l = _scene.Place("L", Vector2.Zero);
        ColliderScene.Polygon(l, ColliderScene.LShape, trigger: true);
        l.AddComponent(new Journal { Lines = _lines });
        // The ball covers 1.3 to 1.9 on both axes and must not touch. Lowered to y = 1.25, its
        // lowest point is 0.95 and it does.
        var ball = _scene.Place("ball", new Vector2(1.6f, 1.6f));
        ColliderScene.Circle(ball, 0.3f);
        ball.AddComponent(new Journal { Lines = _lines });

        Assert.Equal("", Frame());
        ball.Transform.LocalPosition = new Vector3(1.6f, 1.25f, 0);
        Assert.Equal("L+ball ball+L", Frame());
    }

    [Fact]
    public void Receivers_told_of_a_contact_are_not_kept_once_their_objects_are_gone()
    {
        var receiver = TouchThenTakeDown();

        // Both receivers are gone, so no exit is heard, but the step gives the physics its chance
        // to let go of the contact.
        Assert.Equal("", Frame());
        // The second collection takes objects that the first one could only hand to their
        // finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(receiver.TryGetTarget(out _), "the trigger contacts still hold a receiver of a destroyed object");
    }

    /// <summary>Kept out of line, so that nothing of the two objects stays on the test's stack.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference<Journal> TouchThenTakeDown()
    {
        var item = Place("item", 0, trigger: true);
        var hero = Place("hero", 0.5f);
        Assert.Equal("hero+item item+hero", Frame());
        var receiver = new WeakReference<Journal>(hero.GetComponent<Journal>()!);
        item.Destroy();
        hero.Destroy();
        return receiver;
    }
}
