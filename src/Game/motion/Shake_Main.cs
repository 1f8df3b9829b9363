using System.Globalization;
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Motion;

/// <summary>
/// A sway or pulse of one transform around its rest pose, along a sine cycle driven by a 0 → 1
/// value tween on this component's object. The concrete kinds (<see cref="Shake_Position"/>,
/// <see cref="Shake_Rotation"/>, <see cref="Shake_Scale"/>) say which part of the pose moves and
/// by how much on each axis (<c>_koeffValue</c>). Put each shake on an object of its own when
/// several run at once: stopping or pausing a shake stops or pauses every tween of its object.
/// <code>
/// var sway = child.AddComponent&lt;Shake_Position&gt;();
/// sway.SetKoeffValue(new Vector3(1f, 0f, 0f));            // side to side
/// sway.OnShake_Start = OnSwayStarted;
/// sway.Play("time", 4f, "timeshift", 0.2f, "amplitude", 0.3f);  // or Play(4f, 0.2f, 0.3f)
/// sway.Stop();                                            // stays where it is
/// </code>
/// </summary>
public abstract class Shake_Main : Component
{
    public delegate void actionShake();

    public enum CURVE_TYPE
    {
        sin = 0,
        linear = 1,
    }

    public enum SHAKE_STATE
    {
        play = 0,
        stop = 1,
        pause = 2,
    }

    public const string ArgumentsError = "Shake Error: Hash requires an even number of arguments!";

    public actionShake? OnShake_Start;
    public actionShake? OnShake_Complete;
    public Transform? _transform;
    public float _time = 1f;
    public float _timeShift;
    public float _timeScale = 1f;
    public CURVE_TYPE _curveType = CURVE_TYPE.sin;
    public LoopType _loopType = LoopType.None;
    public bool _isPlayFromAwake;
    public bool _usingDamping;
    public float _amplitude = 1f;

    protected float _curUpdateValue;
    protected float _prevUpdateValue;
    protected float _shakeProgress;
    protected SHAKE_STATE _shakeState = SHAKE_STATE.stop;

    /// <summary>Name of the concrete shake's step receiver, set by its initialisation.</summary>
    protected string _onupdate = "";

    protected Vector3 _startLocalValue;
    protected bool _isInit;
    protected float _amplitudeKoreff = 1f;

    readonly Action _onPlayStart;
    readonly Action _onPlayComplete;
    Action<float>? _onUpdate;

    protected Shake_Main()
    {
        _onPlayStart = OnPlay_Start;
        _onPlayComplete = OnPlay_Complete;
    }

    public SHAKE_STATE ShakeState => _shakeState;

    public float ShakeProgress => _shakeProgress;

    /// <summary>The rest pose the offsets are added to.</summary>
    public Vector3 StartLocalValue => _startLocalValue;

    /// <summary>The transform the shake moves: the one set up, else its own.</summary>
    protected Transform Target => _transform ?? Transform;

    protected override void OnStart()
    {
        if (_isPlayFromAwake) Play();
    }

    /// <summary>Takes the rest pose, once per object.</summary>
    public void Init()
    {
        if (_isInit) return;
        _isInit = true;
        Init_Virtual();
    }

    public void Init(params object?[]? args)
    {
        SetParams(args);
        Init();
    }

    public void Play()
    {
        if (_shakeState == SHAKE_STATE.play) return;
        Init();
        var wasPaused = _shakeState == SHAKE_STATE.pause;
        _shakeState = SHAKE_STATE.play;
        if (wasPaused)
        {
            World.Tweens.ResumeAll(SceneObject);
            return;
        }
        _prevUpdateValue = 0f;
        _shakeProgress = 0f;
        World.Tweens.Value(SceneObject, 0f, 1f, _time)
            .WithLoop(_loopType)
            .EachStep(_onUpdate)
            .WhenStarted(_onPlayStart)
            .WhenDone(_loopType == LoopType.None ? _onPlayComplete : null);
    }

    public void Play(params object?[]? args)
    {
        SetParams(args);
        Play();
    }

    /// <summary>The three settings scenes pass, without a list: nothing is boxed, so a shake started every second allocates nothing.</summary>
    public void Play(float time, float timeShift, float amplitude)
    {
        _time = time;
        _timeShift = timeShift;
        _amplitude = amplitude;
        Play();
    }

    /// <summary>Stops where it is: the object keeps its last pose.</summary>
    public void Stop()
    {
        if (_shakeState == SHAKE_STATE.stop) return;
        _shakeState = SHAKE_STATE.stop;
        World.Tweens.StopAll(SceneObject);
    }

    /// <summary>
    /// Stops and finishes the cycle: at once (speed ≥ 0) into the end-of-cycle pose, then
    /// <see cref="OnShake_Complete"/>; or smoothly over |speed| seconds (speed &lt; 0).
    /// </summary>
    public void Stop(float speed)
    {
        if (_shakeState == SHAKE_STATE.stop) return;
        _shakeState = SHAKE_STATE.stop;
        World.Tweens.StopAll(SceneObject);
        if (_curUpdateValue == 0f || _onUpdate is null) return;
        if (speed >= 0f)
        {
            _onUpdate(1f);
            OnShake_Complete?.Invoke();
            return;
        }
        // The finishing tween reports progress values, so the step goes on from the progress reached.
        _prevUpdateValue = _shakeProgress;
        World.Tweens.Value(SceneObject, _shakeProgress, 1f, MathF.Abs(speed)).EachStep(_onUpdate).WhenDone(_onPlayComplete);
    }

    public void Pause()
    {
        if (_shakeState == SHAKE_STATE.pause) return;
        _shakeState = SHAKE_STATE.pause;
        World.Tweens.PauseAll(SceneObject);
    }

    /// <summary>Name/value pairs ("time", 4f, "amplitude", 0.2f, …), names in any case; other names are ignored.</summary>
    public void SetParams(params object?[]? args)
    {
        if (args is null || args.Length % 2 != 0)
        {
            World.Log.Error(ArgumentsError);
            return;
        }
        for (var i = 0; i < args.Length; i += 2)
        {
            if (args[i] is not string name || args[i + 1] is not { } value) continue;
            SetParam(name.ToLowerInvariant(), value);
        }
    }

    public void SetAmplitudeKoreff(float val) => _amplitudeKoreff = val;

    /// <summary>How the offset acts on each component of the pose.</summary>
    public virtual void SetKoeffValue(Vector3 koeffValue)
    {
    }

    /// <summary>Records the rest pose and names the step receiver.</summary>
    public virtual void Init_Virtual()
    {
    }

    public void OnPlay_Start() => OnShake_Start?.Invoke();

    public void OnPlay_Complete() => OnShake_Complete?.Invoke();

    /// <summary>Called by the concrete shake's initialisation: where its steps go.</summary>
    protected void SetStepReceiver(string name, Action<float> receiver)
    {
        _onupdate = name;
        _onUpdate = receiver;
    }

    /// <summary>One tween step: the progress advances (a looping tween's wrap counts forward) and the new pose is returned.</summary>
    protected Vector3 Step(float t, Vector3 koeffValue)
    {
        var d = t > _prevUpdateValue ? t - _prevUpdateValue : t < _prevUpdateValue ? 1f - _prevUpdateValue + t : 0f;
        _shakeProgress += d * _timeScale;
        while (_shakeProgress > 1f) _shakeProgress -= 1f;
        _prevUpdateValue = _curUpdateValue = t;
        return _startLocalValue + GetKoeff(_shakeProgress) * koeffValue;
    }

    public float GetKoeff(float progress)
    {
        var k = _curveType == CURVE_TYPE.linear
            ? _amplitude
            : MathF.Sin(2f * MathF.PI * progress + _time * _timeShift) * _amplitude * _amplitudeKoreff;
        return _usingDamping ? k * GetDamping(progress) : k;
    }

    /// <summary>The offset fades from full at the start of a cycle to nothing at its end, along an easeInOutSine curve.</summary>
    static float GetDamping(float progress) => 1f - Easing.Curve(EaseType.EaseInOutSine, progress);

    void SetParam(string name, object value)
    {
        switch (name)
        {
            case "time":
                _time = ToFloat(value);
                break;
            case "timeshift":
                _timeShift = ToFloat(value);
                break;
            case "timescale":
                _timeScale = ToFloat(value);
                break;
            case "curvetype":
                _curveType = (CURVE_TYPE)Convert.ToInt32(value, CultureInfo.InvariantCulture);
                break;
            case "looptype":
                _loopType = (LoopType)Convert.ToInt32(value, CultureInfo.InvariantCulture);
                break;
            case "usingdamping":
                _usingDamping = Convert.ToBoolean(value, CultureInfo.InvariantCulture);
                break;
            case "amplitude":
                _amplitude = ToFloat(value);
                break;
            case "koeffvalue" when value is Vector3 koeff:
                SetKoeffValue(koeff);
                break;
        }
    }

    static float ToFloat(object value) => Convert.ToSingle(value, CultureInfo.InvariantCulture);
}
