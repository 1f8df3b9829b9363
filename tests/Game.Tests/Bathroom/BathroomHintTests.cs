/*
 * Checks which step the hint picks, that touching each kind of thing starts its sound in time, and
 * that the rig holds the animations the character names. xUnit builds the class anew for each
 * test, so _scene starts fresh and Dispose ends it. The hint tests call Tutorial.Show themselves
 * and read the chosen step from CurInfo, instead of waiting for the hint to come round.
 */
using Playroom.Engine.Skeleton;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Bathroom;
using Playroom.Game.Games.Start;
using Playroom.Game.Tests.Start;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Bathroom;

/// <summary>The hint, the sounds every touch makes, and the rig behind the character.</summary>
public sealed class BathroomHintTests : IDisposable
{
    readonly RoomScene<Bathroom_General> _scene = new(LEVEL_TYPE.Bathroom);

    public void Dispose() => _scene.Dispose();

    Bathroom_General Room => _scene.Scene;

    /// <summary>
    /// Looked up at every use; IsType fails the test when the instance is null or of another type,
    /// even a derived one.
    /// </summary>
    Bathroom_TutorialController Tutorial => Assert.IsType<Bathroom_TutorialController>(TutorialController.instance);

    /// <summary>
    /// Throws when no step is chosen, so a test that expects no hint has to read CurInfo itself.
    /// </summary>
    string StepShown() => Tutorial.CurInfo!.InfoName;

    [Fact]
    public void The_hint_shows_as_play_begins_and_never_the_shower_without_foam_nor_the_same_step_twice()
    {
        Assert.Equal(Bathroom_TutorialController.StartDelay, Tutorial._defaultStartShowDelay);
        Assert.True(_scene.Finger.IsShow);
        var shown = new List<string> { StepShown() };
        // Forty calls after the first hint give 41 names and 40 neighbouring pairs. Far fewer
        // might not bring up all five steps that the last assertion counts.
        for (var i = 0; i < 40; i++)
        {
            Tutorial.Show();
            shown.Add(StepShown());
        }
        Assert.DoesNotContain(Bathroom_TutorialController.ShowerTouch, shown);
        for (var i = 1; i < shown.Count; i++) Assert.NotEqual(shown[i - 1], shown[i]);
        Assert.Equal(5, shown.Distinct().Count());
    }

    [Fact]
    public void With_foam_on_the_head_the_hint_always_shows_the_shower_and_nothing_while_it_runs_or_a_tool_is_played_with()
    {
        var foam = Room._character!._foamController!;
        var spot = _scene.World.World.CreateObject("Spot");
        var middle = foam._polygonCollider!.WorldBounds.Center;
        spot.Transform.Position = new(middle.X, middle.Y, 0f);
        foam.Add([spot.Transform]);
        Assert.True(foam.HasFoam);
        for (var i = 0; i < 10; i++)
        {
            Tutorial.Show();
            Assert.Equal(Bathroom_TutorialController.ShowerTouch, StepShown());
        }

        // Up to here the foam made every Show pick the shower. Once the handle is tapped the
        // finger must be gone, and a further Show must leave CurInfo null.
        _scene.Tap(RoomScene<Bathroom_General>.At(Room._bathController!._shower!._handle!));
        Assert.False(_scene.Finger.IsShow);
        Tutorial.Steep(1);
        Tutorial.Show();
        Assert.Null(Tutorial.CurInfo);
    }

    [Theory]
    [InlineData("character", SOUND_TYPE.bathroom_joy)]
    [InlineData("water", SOUND_TYPE.bathroom_bubbles)]
    [InlineData("duck", SOUND_TYPE.bathroom_duck)]
    [InlineData("shower", SOUND_TYPE.bathroom_shower)]
    [InlineData("tap", SOUND_TYPE.bathroom_shower)]
    [InlineData("ship", SOUND_TYPE.bathroom_ship)]
    [InlineData("sponge", SOUND_TYPE.bathroom_wisp)]
    [InlineData("BtnBack", SOUND_TYPE.common_click)]
    public void Every_kind_of_thing_touched_sounds_within_a_tenth_of_a_second(string target, SOUND_TYPE sound)
    {
        _scene.ButtonsShown();
        var bath = Room._bathController!;
        var shower = bath._shower!;
        // Character and water are fixed world points, while the other targets are looked up where
        // they stand. Ship and sponge must match a BATH_TOOL_TYPE name letter for letter, or
        // Single throws. A name without an arm of its own, such as BtnBack, gets the first game
        // button.
        var at = target switch
        {
            "character" => new(0f, 0.1f),
            "water" => new(-0.5f, -0.5f),
            "duck" => RoomScene<Bathroom_General>.At(bath._duck!._touchObject!._spriteRenderer!.Transform),
            "shower" => RoomScene<Bathroom_General>.At(shower.SceneObject.FindChild("ShowerHead")!.Transform) + new System.Numerics.Vector2(0f, -0.05f),
            "tap" => RoomScene<Bathroom_General>.At(shower._handle!),
            "ship" or "sponge" => RoomScene<Bathroom_General>.At(Room._toolsController!._tools.Single(t => t._bathToolType.ToString() == target)),
            _ => RoomScene<Bathroom_General>.At(Room._gameButtonsClass!._buttons[0]),
        };
        // The sponge's swish lasts while it is held, and stops as it is let go.
        Action<System.Numerics.Vector2> touch = target == "sponge" ? p => _scene.World.Down(p.X, p.Y) : _scene.Tap;
        Assert.InRange(StartSoundTests.FramesToSound(_scene.World, touch, at, sound), 1, StartSoundTests.TenthOfASecond);
    }

    /// <summary>The pistol's first drop comes a second after it is handed over, with its sound.</summary>
    [Fact]
    public void The_pistol_sounds_with_its_first_shot()
    {
        var pistol = Room._toolsController!._tools.Single(t => t._bathToolType == BATH_TOOL_TYPE.pistol);
        _scene.Drag(RoomScene<Bathroom_General>.At(pistol), new(1f, 0.6f));
        // A second is 60 frames; 61 leaves one to spare before the allowance for the sound is
        // added.
        Assert.True(_scene.World.StepUntil(() => _scene.Audio.IsSoundPlay(SOUND_TYPE.bathroom_pistol_shoot), 61 + StartSoundTests.TenthOfASecond));
    }

    public static TheoryData<string> Animations() =>
    [
        Bathroom_Character.Idle, Bathroom_Character.Happy, Bathroom_Character.Lather, Bathroom_Character.Pistol, Bathroom_Character.Ship,
    ];

    [Theory]
    [MemberData(nameof(Animations))]
    public void Every_animation_the_bathroom_names_is_in_the_rig(string animation)
    {
        var rig = _scene.World.World.Resources.Load<SkeletonData>(RoomCharacter.Rig)!;
        var found = rig.FindAnimation(animation);
        Assert.NotNull(found);
        var loops = animation is not Bathroom_Character.Idle and not Bathroom_Character.Happy;
        // The check works both ways: a looping animation needs the event at its end, and Idle and
        // Happy must not have it there. For a length of 2 s, an event from 1.9999 s on counts as
        // at the end.
        Assert.Equal(loops, found.Events.Any(e => e.Name == Bathroom_Character.CycleEnd && e.Time >= found.Duration - 1e-4f));
    }
}
