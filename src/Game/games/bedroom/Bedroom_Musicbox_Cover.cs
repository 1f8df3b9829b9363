using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Games.Bedroom;

/// <summary>The music box's lid: it swings open about its hinge, and shut again, slowly.</summary>
public sealed class Bedroom_Musicbox_Cover : Component
{
    public delegate void actionCover();

    public const float OpenAngle = 55f;
    public const float SwingTime = 2f;

    public Transform? _transform;

    actionCover? _onCompleteAction;
    readonly Action<float> _onAngleUpdate;
    readonly Action _onAngleComplete;

    public Bedroom_Musicbox_Cover()
    {
        _onAngleUpdate = OnAngle_Update;
        _onAngleComplete = OnAngle_Complete;
    }

    Transform Target => _transform ?? Transform;

    /// <summary>The lid's turn about the view axis, in degrees.</summary>
    public float Angle => Target.LocalRotation;

    /// <summary>The lid starts shut.</summary>
    public void Init()
    {
        World.Tweens.StopAll(SceneObject);
        OnAngle_Update(0f);
    }

    public void Open(actionCover? onComplete) => SetAngle(OpenAngle, onComplete);

    public void Close(actionCover? onComplete) => SetAngle(0f, onComplete);

    /// <summary>Swings from where the lid is to <paramref name="angle"/>; the callback of a swing that is replaced never fires.</summary>
    public void SetAngle(float angle, actionCover? onComplete)
    {
        _onCompleteAction = onComplete;
        World.Tweens.StopAll(SceneObject);
        World.Tweens.Value(SceneObject, Target.LocalRotation, angle, SwingTime)
            .WithEase(EaseType.EaseInOutSine).EachStep(_onAngleUpdate).WhenDone(_onAngleComplete);
    }

    public void OnAngle_Update(float value) => Target.LocalRotation = value;

    void OnAngle_Complete()
    {
        var done = _onCompleteAction;
        _onCompleteAction = null;
        done?.Invoke();
    }
}
