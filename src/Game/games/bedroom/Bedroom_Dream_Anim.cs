using Playroom.Engine.Skeleton;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Bedroom;

/// <summary>One dream in the bubble: a small animation that loops while the dream is shown.</summary>
public sealed class Bedroom_Dream_Anim : Mound_Ico
{
    public SkeletonAnimation? _skeletonAnimation;
    public string _animationName = "";

    public override void OnHide_Complete_Virtual() => SceneObject.SetActive(false);

    public override void Show_Virtual() => _skeletonAnimation?.State.SetAnimation(0, _animationName, loop: true);
}
