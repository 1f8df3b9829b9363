/*
 * Drives the bathroom by simulated taps and drags, steps the world, then checks the character's
 * animation, the tools' visibility and the sounds. The properties look everything up through the
 * one scene field, so a test reads the live room each time. Give and ToggleShower are the two ways
 * in: one drags a tool away from its place and lets go, the other taps the shower's handle. Their
 * order matters, because a running shower turns a tool away and a shower started later interrupts
 * the tool in use.
 */
using System.Numerics;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Bathroom;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Bathroom;

/// <summary>The pistol and the ship handed over, the shower over the character, and what the character does when touched.</summary>
public sealed class BathroomToolTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts in a
    /// freshly entered bathroom and Dispose ends it.
    /// </summary>
    readonly RoomScene<Bathroom_General> _scene = new(LEVEL_TYPE.Bathroom);

    public void Dispose() => _scene.Dispose();

    Bathroom_General Room => _scene.Scene;

    Bathroom_Character Character => Room._character!;

    Bathroom_Bath_Shower Shower => Room._bathController!._shower!;

    string Animation => Character.CurrentAnimation;

    /// <summary>
    /// Single throws when the room holds no tool of the type, or more than one, so a wrong setup
    /// fails here and not in a later assertion.
    /// </summary>
    Bathroom_Tool Tool(BATH_TOOL_TYPE type) => Room._toolsController!._tools.Single(t => t._bathToolType == type);

    /// <summary>Far from the character, up by the window.</summary>
    static readonly Vector2 FarAway = new(1f, 0.6f);

    /// <summary>
    /// The drag starts from where the tool is at the moment of the call. It ends away from the
    /// character, so the tests show that a tool need not be dropped on the character to be used.
    /// </summary>
    void Give(BATH_TOOL_TYPE type) => _scene.Drag(RoomScene<Bathroom_General>.At(Tool(type)), FarAway);

    /// <summary>
    /// The same tap turns the shower on or off, depending on its state, so a test has to keep count
    /// of its calls. The step afterwards lets the world react before anything is read.
    /// </summary>
    void ToggleShower()
    {
        _scene.Tap(RoomScene<Bathroom_General>.At(Shower._handle!));
        _scene.World.Step();
    }

    [Theory]
    [InlineData(BATH_TOOL_TYPE.pistol, Bathroom_Character.Pistol, "HeldPistol")]
    [InlineData(BATH_TOOL_TYPE.ship, Bathroom_Character.Ship, "HeldShip")]
    public void A_tool_let_go_anywhere_is_played_with_for_one_cycle_then_comes_back_to_its_place(BATH_TOOL_TYPE type, string play, string held)
    {
        var tool = Tool(type);
        // Read before the drag moves the tool, as the position it has to come back to.
        var place = tool.Transform.Position;
        Give(type);
        _scene.World.Step();

        Assert.Equal(play, Animation);
        Assert.Same(tool, Character.CurBathTool);
        // The tool itself is hidden while a child object of the character shows it in the hand;
        // after the cycle the two swap back.
        Assert.False(tool.SceneObject.ActiveSelf);
        Assert.True(Character.SceneObject.FindChild(held)!.ActiveInHierarchy);

        _scene.Until(() => Animation, Bathroom_Character.Idle, 6f);
        Assert.Null(Character.CurBathTool);
        Assert.True(tool.SceneObject.ActiveSelf);
        Assert.Equal(place, tool.Transform.Position);
        Assert.False(Character.SceneObject.FindChild(held)!.ActiveInHierarchy);
    }

    /// <summary>
    /// The waits bracket the shots: none at 0.9 s, one at 1.1 s, two at 2.1 s. A tenth of a second
    /// on either side keeps the checks off the exact frame of a shot.
    /// </summary>
    [Fact]
    public void The_pistol_shoots_a_drop_after_a_second_and_one_a_second_after_that_each_falling_off_the_screen()
    {
        var drops = Room.SceneObject.FindChild("DropPool")!;
        Give(BATH_TOOL_TYPE.pistol);
        _scene.World.Seconds(0.9f);
        Assert.Empty(Shots());
        _scene.World.Seconds(0.2f);
        Assert.Single(Shots());
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_pistol_shoot));
        _scene.World.Seconds(1f);
        Assert.Equal(2, Shots().Count);

        // The pistol is put down after its cycle; the drops fall out of the view and go back to their pool.
        _scene.World.Seconds(6f);
        Assert.Empty(Shots());
        Assert.All(drops.GetComponent<Playroom.Game.Motion.ObjectPool>()!.Waiting, d => Assert.False(d.SceneObject.ActiveSelf));

    }

    [Fact]
    public void The_pistol_let_go_under_the_shower_snaps_back_and_stays_while_the_character_lathers()
    {
        // The shower has to be running before the pistol is let go; that is what makes the room
        // refuse it.
        ToggleShower();
        var pistol = Tool(BATH_TOOL_TYPE.pistol);
        var place = pistol.Transform.Position;
        Give(BATH_TOOL_TYPE.pistol);
        _scene.World.Step();

        Assert.True(pistol.SceneObject.ActiveSelf);
        Assert.Equal(place, pistol.Transform.Position);
        Assert.Null(Character.CurBathTool);
        Assert.Equal(Bathroom_Character.Lather, Animation);
    }

    [Fact]
    public void The_shower_turned_on_while_the_ship_sails_stops_the_ship_puts_it_back_and_starts_the_lather()
    {
        // The ship's sound is checked while it sails, so that its absence after the shower starts
        // shows that it was stopped and not that it never played.
        Give(BATH_TOOL_TYPE.ship);
        _scene.World.Step();
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_ship));

        ToggleShower();
        _scene.World.Step();

        Assert.False(_scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_ship));
        Assert.True(Tool(BATH_TOOL_TYPE.ship).SceneObject.ActiveSelf);
        Assert.Null(Character.CurBathTool);
        Assert.Equal(Bathroom_Character.Lather, Animation);
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_shower));
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_close_eye));

        // The second toggle turns the water off. The 0.6 s leave time for the lather to end and
        // the water's sprite to be switched off.
        ToggleShower();
        _scene.World.Seconds(0.6f);
        Assert.Equal(Bathroom_Character.Idle, Animation);
        Assert.False(_scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_shower));
        Assert.False(Shower._water!._spriteRenderer!.Enabled);
    }

    [Fact]
    public void The_ship_given_while_the_pistol_shoots_puts_the_pistol_back_and_stops_its_drops()
    {
        Give(BATH_TOOL_TYPE.pistol);
        // Half a second is short of the pistol's first shot at one second. After two more seconds
        // a pistol still in use would have fired at about 1 s and 2 s, so an empty list shows that
        // the swap ended the shooting.
        _scene.World.Seconds(0.5f);
        Give(BATH_TOOL_TYPE.ship);
        _scene.World.Seconds(2f);

        Assert.Equal(Bathroom_Character.Ship, Animation);
        Assert.True(Tool(BATH_TOOL_TYPE.pistol).SceneObject.ActiveSelf);
        Assert.False(Tool(BATH_TOOL_TYPE.ship).SceneObject.ActiveSelf);
        Assert.Empty(Shots());
    }

    /// <summary>A touch on the character makes it happy only from its idle, with nothing in its hands and no shower on it.</summary>
    [Theory]
    [InlineData("idle", Bathroom_Character.Happy)]
    [InlineData("happy", Bathroom_Character.Happy)]
    [InlineData("pistol", Bathroom_Character.Pistol)]
    [InlineData("shower", Bathroom_Character.Lather)]
    public void A_touch_on_the_character_makes_it_happy_only_when_it_idles(string before, string after)
    {
        // The "idle" case has no branch, as the room starts that way. The "happy" case waits half
        // a second so that the second touch lands in the middle of the animation.
        switch (before)
        {
            case "happy":
                TouchCharacter();
                _scene.World.Seconds(0.5f);
                break;
            case "pistol":
                Give(BATH_TOOL_TYPE.pistol);
                break;
            case "shower":
                ToggleShower();
                break;
        }
        // The track entry is kept because the name can't tell a running animation from a restarted
        // one: in the "happy" case it is Happy before and after. The same entry object afterwards
        // means the touch was ignored.
        var entry = Character._skeletonAnimation!.State.GetCurrent(0);
        TouchCharacter();
        _scene.World.Step();

        Assert.Equal(after, Animation);
        if (before != "idle") Assert.Same(entry, Character._skeletonAnimation!.State.GetCurrent(0));
        else Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_joy));
    }

    /// <summary>
    /// Nothing but time ends the splash: after the one touch the character has to be back in its
    /// idle within 3 s.
    /// </summary>
    [Fact]
    public void After_one_happy_splash_the_character_idles_again()
    {
        TouchCharacter();
        _scene.World.Step();
        Assert.Equal(Bathroom_Character.Happy, Animation);
        _scene.Until(() => Animation, Bathroom_Character.Idle, 3f);
    }

    /// <summary>The drops on their way now.</summary>
    List<Bathroom_Character_PistolShot> Shots()
    {
        // The search begins at the room's root object, so a drop is found wherever it hangs below
        // it.
        var shown = new List<Bathroom_Character_PistolShot>();
        Room.SceneObject.GetComponentsInChildren(shown);
        return shown;
    }

    void TouchCharacter() => _scene.Tap(new(0f, 0.1f));
}
