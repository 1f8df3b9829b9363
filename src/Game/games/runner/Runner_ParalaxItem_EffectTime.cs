using Playroom.Engine.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Runner;

/// <summary>A burst that appears and plays its hide animation (growing as it fades), then switches itself off.</summary>
public sealed class Runner_ParalaxItem_EffectTime : Runner_ParalaxItem_Effect
{
    public Transform? _transform;
    public ObjectAnimation? _objectAnimation;

    readonly ObjectAnimation.actionObjectAnimation _onHideComplete;

    public Runner_ParalaxItem_EffectTime() => _onHideComplete = OnHide_Complete;

    public override void Play_Virtual()
    {
        SceneObject.SetActive(true);
        _objectAnimation?.Hide(_onHideComplete);
    }

    public override void Init_Virtual()
    {
        World.Tweens.StopAll((_transform ?? Transform).SceneObject, includeChildren: true);
        _objectAnimation?.Init();
    }

    void OnHide_Complete(ObjectAnimation objectAnimation) => SceneObject.SetActive(false);
}
