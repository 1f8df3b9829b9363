using System.Numerics;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Start;

namespace Playroom.Game.Tests.Start;

/// <summary>Every kind of thing a child can touch in the hub answers with a sound within a tenth of a second of the finger going down.</summary>
public sealed class StartSoundTests
{
    public const int TenthOfASecond = 6;

    [Theory]
    [InlineData("Body", SOUND_TYPE.start_body)]
    [InlineData("Bow", SOUND_TYPE.start_bow)]
    [InlineData("Hand", SOUND_TYPE.start_hand)]
    [InlineData("Head", SOUND_TYPE.start_head)]
    [InlineData("Leg", SOUND_TYPE.start_leg)]
    [InlineData("BtnBack", SOUND_TYPE.common_click)]
    [InlineData("BtnKichen", SOUND_TYPE.common_click)]
    [InlineData("BtnBathroom", SOUND_TYPE.common_click)]
    [InlineData("BtnBedroom", SOUND_TYPE.common_click)]
    [InlineData("BtnGameroom", SOUND_TYPE.common_click)]
    [InlineData("BtnGame", SOUND_TYPE.common_click)]
    public void A_tap_sounds_within_a_tenth_of_a_second(string target, SOUND_TYPE sound)
    {
        using var scene = new RoomScene<Start_General>(LEVEL_TYPE.Start);
        scene.ButtonsShown();
        var part = scene.Scene._character!._colliders.SingleOrDefault(c => c.Name == target);
        var at = part is not null
            ? part._touchObject!._colliders2D[^1].WorldBounds.Center
            : RoomScene<Start_General>.At(scene.World.World.Find(target)!.Transform);

        Assert.InRange(FramesToSound(scene.World, scene.Tap, at, sound), 1, TenthOfASecond);
    }

    /// <summary>Frames from the finger going down until the sound plays (the touch itself steps the first frames); past the bound when it never does.</summary>
    internal static int FramesToSound(GameTestWorld world, Action<Vector2> touch, Vector2 at, SOUND_TYPE sound)
    {
        var before = world.World.Time.FrameCount;
        touch(at);
        while (!AudioController.instance!.IsSoundPlay(sound) && world.World.Time.FrameCount - before <= TenthOfASecond) world.Step();
        return (int)(world.World.Time.FrameCount - before);
    }
}
