using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Parallax;

/// <summary>
/// Scrolls its layers: every frame each initialised layer moves by the current speed times the frame's
/// game time, and each layer scales that distance by its own factor per axis, so near and far scenery
/// scroll at different rates. Speed changes may be eased; a new eased change replaces a running one.
/// </summary>
public class ParalaxController : Component
{
    public delegate void actionParalaxController();

    public float _startSpeed;
    public bool _isStartFromAwake = true;
    public List<ParalaxLayer> _layers = [];

    float _curSpeed;
    actionParalaxController? _onSetSpeedComplete;
    Action<float>? _onSetSpeedUpdate;
    Action? _onSetSpeedDone;

    public float CurSpeed => _curSpeed;

    protected override void OnStart()
    {
        if (_isStartFromAwake) Init(_startSpeed);
    }

    protected override void OnUpdate()
    {
        if (_curSpeed != 0f) SetDistance(_curSpeed * Time.DeltaTime);
    }

    public void Init(float speed)
    {
        _curSpeed = speed;
        foreach (var layer in _layers)
        {
            if (layer is { IsDestroyed: false } && layer.SceneObject.ActiveInHierarchy) layer.Init(this);
        }
    }

    /// <summary>Moves every initialised layer by <paramref name="distance"/>, in list order.</summary>
    public void SetDistance(float distance)
    {
        for (var i = 0; i < _layers.Count; i++)
        {
            if (_layers[i] is { IsInit: true } layer) layer.SetDistance(distance);
        }
    }

    public void SetSpeed(float speed) => _curSpeed = speed;

    /// <summary>Eases the speed to <paramref name="speed"/>; the callback is kept until the next eased change replaces it.</summary>
    public void SetSpeed(float speed, float time, float delay, EaseType easeType, actionParalaxController? onSetSpeedComplete)
    {
        _onSetSpeedComplete = onSetSpeedComplete;
        World.Tweens.StopAll(SceneObject);
        World.Tweens.Value(SceneObject, _curSpeed, speed, time)
            .WithDelay(delay)
            .WithEase(easeType)
            .EachStep(_onSetSpeedUpdate ??= OnSetSpeed_Update)
            .WhenDone(_onSetSpeedDone ??= OnSetSpeed_Complete);
    }

    void OnSetSpeed_Update(float val) => _curSpeed = val;

    void OnSetSpeed_Complete() => _onSetSpeedComplete?.Invoke();
}
