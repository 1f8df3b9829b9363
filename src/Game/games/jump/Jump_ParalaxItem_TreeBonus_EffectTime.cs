using Playroom.Engine.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// The burst that rises from a collected clock. It waits, hidden, under its clock; when played it moves
/// up to the branch, so it can run its hide animation while the clock itself disappears, and is gone after.
/// </summary>
public sealed class Jump_ParalaxItem_TreeBonus_EffectTime : Component
{
    public Transform? _transform;
    public ObjectAnimation? _objectAnimation;

    readonly ObjectAnimation.actionObjectAnimation _onHideComplete;

    public Jump_ParalaxItem_TreeBonus_EffectTime() => _onHideComplete = OnHide_Complete;

    /// <summary>Back to its shown pose, ready to burst.</summary>
    public void Init() => _objectAnimation?.Init();

    public void Play()
    {
        SceneObject.SetActive(true);
        if (SceneObject.Parent?.Parent is { } branch) SceneObject.SetParent(branch, keepWorldPosition: true);
        if (_objectAnimation is null) OnHide_Complete(null);
        else _objectAnimation.Hide(_onHideComplete);
    }

    public void OnHide_Complete(ObjectAnimation? objectAnimation) => SceneObject.Destroy();
}
