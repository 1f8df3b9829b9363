using System.Numerics;
using Playroom.Engine.Scene;

namespace Playroom.Game.Motion;

/// <summary>
/// A squash and stretch for a moment, damped to rest: x narrows while y grows and back, about 1.6
/// times over <see cref="_time"/> with the defaults, and ends exactly at the rest scale (z 1). The
/// rest scale is taken at the first <see cref="SetJelly"/> (or <see cref="ReInit"/>); a jelly
/// started while one runs does not stop it.
/// <code>
/// var jelly = field.AddComponent&lt;Shake_Jelly&gt;();
/// jelly.SetJelly();
/// </code>
/// </summary>
public sealed class Shake_Jelly : Component
{
    public delegate void actionJelly();

    public actionJelly? OnJelly_Complete;
    public Transform? _transform;
    public float _time = 1f;
    public float _scaleA = 0.1f;
    public float _scaleT = 10f;

    Vector3 _localScale;
    bool _isInit;
    readonly Action<float> _onJellyUpdate;
    readonly Action _onJellyComplete;

    public Shake_Jelly()
    {
        _onJellyUpdate = OnJelly_Update;
        _onJellyComplete = Jelly_Complete;
    }

    Transform Target => _transform ?? Transform;

    public void Init()
    {
        if (_isInit) return;
        ReInit();
    }

    /// <summary>Takes the rest scale again, from the object as it is now.</summary>
    public void ReInit()
    {
        _localScale = Target.LocalScale;
        _isInit = true;
    }

    public void SetJelly()
    {
        Init();
        World.Tweens.Value(SceneObject, 0f, 1f, _time).EachStep(_onJellyUpdate).WhenDone(_onJellyComplete);
    }

    public void OnJelly_Update(float t)
    {
        var envelope = (1f + MathF.Cos(MathF.PI * t)) / 2f;
        var w = MathF.Sin(_scaleT * t) * _scaleA * envelope;
        Target.LocalScale = new Vector3(_localScale.X - w, _localScale.Y + w, 1f);
    }

    public void Jelly_Complete() => OnJelly_Complete?.Invoke();
}
