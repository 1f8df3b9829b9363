using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;

namespace Playroom.Game.Games.Gameroom;

/// <summary>
/// The toy in the character's hands while it plays with it: the ball between both mittens, the drum
/// on its strap at the belly, the rattle in the right mitten. Each shows only while its animation
/// plays, and is placed after the bones have been followed, so it moves with the hands in the frame.
/// </summary>
public sealed class Gameroom_CharacterToy : Component
{
    public SkeletonAnimation? _skeletonAnimation;

    /// <summary>The ball, held halfway between the two grips.</summary>
    public SceneObject? _ball;
    public Transform? _leftGrip;
    public Transform? _rightGrip;

    /// <summary>The drum and the rattle hang on their bones' followers themselves.</summary>
    public SceneObject? _drum;
    public SceneObject? _rattle;

    public override int UpdateOrder => BoneFollower.Order + 10;

    protected override void OnUpdate()
    {
        var playing = _skeletonAnimation?.State.CurrentAnimationName(0);
        Show(_ball, playing == Gameroom_Character.Ball);
        Show(_drum, playing == Gameroom_Character.Drum);
        Show(_rattle, playing == Gameroom_Character.Rattle);
        if (_ball is { ActiveSelf: true } ball && _leftGrip is not null && _rightGrip is not null)
        {
            var between = (_leftGrip.Position + _rightGrip.Position) / 2f;
            ball.Transform.Position = between with { Z = ball.Transform.Position.Z };
        }
    }

    static void Show(SceneObject? toy, bool shown)
    {
        if (toy is not null && toy.ActiveSelf != shown) toy.SetActive(shown);
    }
}
