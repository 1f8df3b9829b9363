using System.Numerics;
using Playroom.Game.Framework;
using Playroom.Game.Games.Bedroom;
using Playroom.Game.Input;
using Playroom.Game.Tests.Start;
using static Playroom.Game.Input.TouchObject_Swipe;

namespace Playroom.Game.Tests.Bedroom;

/// <summary>The game started in the bedroom, with the three things the character waits for done by touches.</summary>
internal sealed class BedroomRoom : IDisposable
{
    public BedroomRoom(int screenWidth = 1280, int seed = Playroom.Engine.Scene.WorldSetup.DefaultSeed) =>
        Room = new RoomScene<Bedroom_General>(LEVEL_TYPE.Bedroom, screenWidth, seed);

    public RoomScene<Bedroom_General> Room { get; }

    public GameTestWorld World => Room.World;

    public Bedroom_General Scene => Room.Scene;

    public Bedroom_Character Character => Scene._character!;

    public Bedroom_Character_Anim Anim => Character._anim!;

    public Bedroom_Bed_Coverlet Coverlet => Scene._bed!._coverlet!;

    public Bedroom_Musicbox Musicbox => Scene._table!._musicbox!;

    public Bedroom_Nightlight Nightlight => Scene._table!._nightlight!;

    public string Playing => Anim.CurrentAnimation;

    /// <summary>The middle of the band of the coverlet that takes the finger.</summary>
    public Vector2 CoverletGrip => Coverlet._touchObject!._colliders2D[0].WorldBounds.Center;

    /// <summary>A quick flick from the coverlet's band, a third of the screen's height in <paramref name="direction"/>.</summary>
    public void Swipe(SWIPE_DIRECTION direction)
    {
        var from = CoverletGrip;
        var way = direction switch
        {
            SWIPE_DIRECTION.Up => Vector2.UnitY,
            SWIPE_DIRECTION.Down => -Vector2.UnitY,
            SWIPE_DIRECTION.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var to = from + way * 0.3f;
        World.Down(from.X, from.Y);
        World.Move((from.X + to.X) / 2f, (from.Y + to.Y) / 2f);
        World.Move(to.X, to.Y);
        World.Up(to.X, to.Y);
    }

    /// <summary>Swipes the coverlet up and steps until it lies over the character.</summary>
    public void Cover()
    {
        Swipe(SWIPE_DIRECTION.Up);
        Assert.True(World.StepUntil(() => Coverlet.Transform.LocalPosition.Y == Bedroom_Bed_Coverlet.CoverY && !World.World.Tweens.HasTweens(Coverlet.SceneObject), 120), "the coverlet never came up");
    }

    public void LightOff() => Room.Tap(RoomScene<Bedroom_General>.At(Nightlight));

    /// <summary>Taps the music box and steps until its lid is open and the character hears it play.</summary>
    public void OpenBox()
    {
        Room.Tap(RoomScene<Bedroom_General>.At(Musicbox));
        Assert.True(World.StepUntil(() => Character.IsMusicboxPlay, 180), "the music box never played");
    }

    public void Do(string action)
    {
        switch (action)
        {
            case "cover":
                Cover();
                break;
            case "light":
                LightOff();
                break;
            default:
                OpenBox();
                break;
        }
    }

    /// <summary>Steps until the character's track plays <paramref name="animation"/>.</summary>
    public void Until(string animation, float seconds = 30f) => Room.Until(() => Playing, animation, seconds);

    public void Dispose() => Room.Dispose();
}
