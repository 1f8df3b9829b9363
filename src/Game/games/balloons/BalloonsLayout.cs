using System.Numerics;

namespace Playroom.Game.Games.Balloons;

/// <summary>
/// The balloons scene's set-up: where its things stand on a 16:9 screen (world units, the view 2
/// high) and in which order they are drawn, and what the bursts look like. The choices are made for
/// a small child: big balloons in six bright colours, a round of 60 s, a pop that answers at once
/// with a burst a little bigger than the balloon, birds that fly up and away, confetti that falls.
/// </summary>
internal static class BalloonsLayout
{
    public static readonly string[] Colours = ["red", "orange", "yellow", "green", "blue", "violet"];

    /// <summary>The farthest balloon's depth; each newer one comes a step nearer, all of them in front of the sky.</summary>
    public static readonly Vector3 Generator = new(0f, 0f, 5f);


    public const int PlayTime = 60;

    public const int BackgroundOrder = -100;
    public const int BalloonOrder = 10;
    public const int BangOrder = 20;

    /// <summary>Particles a burst keeps ready: a few more than it ever shows.</summary>
    public const int BangParticles = 32;

    public const int ConfettiCount = 30;
    public const int BirdCount = 5;
}
