/*
 * Checks what happens when a toy in the game room is dragged away and let go: the character plays
 * with it, cheers and returns to idling while the toy is hidden and brought back. xUnit makes a
 * new instance of the class for each test, so the room in _scene is fresh every time and Dispose
 * closes it afterwards. Give performs the drag, the tests then step frames or wait for an
 * animation by name, and read the result from the character, the toys and the audio.
 */
using System.Numerics;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Gameroom;
using Playroom.Game.Tests.Start;

namespace Playroom.Game.Tests.Gameroom;

public sealed class GameroomToyTests : IDisposable
{
    readonly RoomScene<Gameroom_General> _scene = new(LEVEL_TYPE.Gameroom);

    public void Dispose() => _scene.Dispose();

    Gameroom_General Room => _scene.Scene;

    Gameroom_Character Character => Room._character!;

    string Animation => Character.CurrentAnimation;

    /// <summary>
    /// Looked up anew on each call; Single throws unless exactly one toy in the room has the type.
    /// </summary>
    Gameroom_Toy Toy(TOY_TYPE type) => Room._toys.Single(t => t._toyType == type);

    /// <summary>Far from the character, in the top-right of the room.</summary>
    static readonly Vector2 FarAway = new(1.5f, 0.8f);

    /// <summary>
    /// Drags the toy from where it is now. A null end means FarAway, (1.5, 0.8), which is pixel
    /// (1180, 648) on the 1280 × 720 screen and so still inside the view.
    /// </summary>
    void Give(TOY_TYPE type, Vector2? to = null) => _scene.Drag(RoomScene<Gameroom_General>.At(Toy(type)), to ?? FarAway);

    [Theory]
    [InlineData(TOY_TYPE.ball, "gameroom_ball", SOUND_TYPE.gameroom_ball, "HeldBall")]
    [InlineData(TOY_TYPE.drum, "gameroom_drum", SOUND_TYPE.gameroom_drum, "HeldDrum")]
    [InlineData(TOY_TYPE.rattle, "gameroom_rattle", SOUND_TYPE.gameroom_rattle, "HeldRattle")]
    public void A_toy_let_go_far_from_the_character_goes_into_its_hands_and_is_played_with(TOY_TYPE type, string play, SOUND_TYPE sound, string held)
    {
        var toy = Toy(type);
        // Read before the drag moves the toy, to prove below that the hidden toy is already back
        // at its own place and not where it was dropped.
        var place = toy.Transform.Position;

        Give(type);
        _scene.World.Step();

        Assert.Equal(play, Animation);
        Assert.True(_scene.Audio.IsSoundPlay(sound));
        Assert.False(toy.SceneObject.ActiveSelf);
        Assert.Equal(place, toy.Transform.Position);
        // Only the given toy leaves the room; the others must stay visible.
        Assert.All(Room._toys.Where(t => t != toy), t => Assert.True(t.SceneObject.ActiveSelf));
        Assert.True(Character.SceneObject.FindChild(held)!.ActiveSelf);
    }

    [Fact]
    public void After_playing_the_character_is_happy_the_toy_comes_back_and_the_idle_cycle_resumes()
    {
        Give(TOY_TYPE.rattle);
        _scene.Until(() => Animation, "gameroom_happy", 5f);
        // The wait ends as soon as the animation's name changes; one more frame runs before the
        // sound and the toys are checked.
        _scene.World.Step();

        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.gameroom_joy));
        Assert.All(Room._toys, t => Assert.True(t.SceneObject.ActiveSelf));
        Assert.False(Character.SceneObject.FindChild("HeldRattle")!.ActiveSelf);

        _scene.Until(() => Animation, "gameroom_idle", 5f);
        // Next is the entry queued behind the current one on track 0, so this checks that waiting
        // is lined up while idle still plays. With nothing queued the expression is null and the
        // assertion fails without an exception.
        Assert.Equal("gameroom_waiting", Character._skeletonAnimation!.State.GetCurrent(0)!.Next?.AnimationName);
    }

    [Fact]
    public void The_drum_given_while_the_ball_is_played_stops_the_ball_brings_it_back_and_the_ball_play_never_completes()
    {
        Give(TOY_TYPE.ball);
        // The ball must still be in play when the drum arrives; the sound check on the next line
        // proves that 0.3 seconds is not past its end.
        _scene.World.Seconds(0.3f);
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.gameroom_ball));
        var completions = 0;
        // Subscribed while the ball is in play, so a completion of the ball would be counted along
        // with the drum's and make 2 instead of 1.
        Character.OnCharacter_PlayComplete += () => completions++;

        Give(TOY_TYPE.drum);
        _scene.World.Step();

        Assert.False(_scene.Audio.IsSoundPlay(SOUND_TYPE.gameroom_ball));
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.gameroom_drum));
        Assert.True(Toy(TOY_TYPE.ball).SceneObject.ActiveSelf);
        Assert.False(Toy(TOY_TYPE.drum).SceneObject.ActiveSelf);
        Assert.Equal("gameroom_drum", Animation);

        // Past the end the ball's play would have had, only the drum's play completes.
        _scene.Until(() => Animation, "gameroom_happy", 5f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_game_tablet_makes_the_character_happy_and_leads_to_the_game_select()
    {
        Give(TOY_TYPE.games);
        _scene.World.Step();

        Assert.Equal("gameroom_happy", Animation);
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.gameroom_joy));
        Assert.False(Toy(TOY_TYPE.games).SceneObject.ActiveSelf);
        Assert.Equal(LEVEL_TYPE.GameSelect, Room.LevelToLoad);
        // With the change to the game select under way, the room takes no more touches.
        Assert.False(Playroom.Game.Input.TouchController.instance!.IsWatchEnable);
    }

    [Fact]
    public void The_held_ball_lies_between_the_mittens_while_they_move()
    {
        Give(TOY_TYPE.ball);
        var held = Character.SceneObject.FindChild("HeldBall")!;
        var toy = Character.GetComponent<Gameroom_CharacterToy>()!;
        // Compares after each of 60 steps, because the mittens move with the animation and a ball
        // placed once would drift off. The midpoint of the two grips is compared in X and Y only;
        // depth is left out.
        for (var frame = 0; frame < 60; frame++)
        {
            _scene.World.Step();
            var between = (toy._leftGrip!.Position + toy._rightGrip!.Position) / 2f;
            Assert.True(Vector2.Distance(new(between.X, between.Y), new(held.Transform.Position.X, held.Transform.Position.Y)) < 1e-4f);
        }
    }
}
