using System.Collections;
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Balloons;

/// <summary>
/// The balloon generator: a new balloon from the pool every 0.35–0.75 s, always drawn in front of
/// the ones already up; once told the time is up it makes no more, and says so when the last one
/// has gone.
/// </summary>
public sealed class Balloons_Balloons : Component
{
    public delegate void actionBalloons();

    public const float WaitFrom = 0.35f;
    public const float WaitTo = 0.75f;

    public actionBalloons? OnBalloons_Complete;
    public actionBalloons? OnBalloons_TouchDown;
    public Transform? _transform;
    public ObjectPool? _objectPool;
    public bool _isComplete;

    /// <summary>Depth step between balloons: negative, so each newer one is nearer.</summary>
    public float zsteep = -0.1f;

    public List<Balloons_Balloon> _balloons = [];

    readonly Balloons_Balloon.actionBalloon _onBalloonComplete;
    readonly Balloons_Balloon.actionBalloon _onBalloonTouchDown;

    public Balloons_Balloons()
    {
        _onBalloonComplete = OnBalloon_Complete;
        _onBalloonTouchDown = OnBalloon_TouchDown;
    }

    public void Init()
    {
    }

    public void Play() => StartRoutine(OnGeneration_Loop(), nameof(OnGeneration_Loop));

    public void SetComplete()
    {
        _isComplete = true;
        StopRoutine(nameof(OnGeneration_Loop));
        CheckComplete();
    }

    public void Create()
    {
        if (_objectPool?.Get<Balloons_Balloon>() is not { } balloon) return;
        balloon.OnBalloon_Complete = _onBalloonComplete;
        balloon.OnBalloon_TouchDown = _onBalloonTouchDown;
        balloon.Init(GetZ());
        _balloons.Add(balloon);
    }

    /// <summary>
    /// Packs the balloons up, farthest first, from the generator's own depth one step at a time,
    /// and returns a depth one step beyond the next free one, for the new balloon.
    /// </summary>
    public float GetZ()
    {
        SortFarthestFirst();
        var z0 = (_transform ?? Transform).Position.Z;
        for (var i = 0; i < _balloons.Count; i++)
        {
            var at = _balloons[i].Transform.Position;
            _balloons[i].Transform.Position = new Vector3(at.X, at.Y, z0 + i * zsteep);
        }
        return z0 + (_balloons.Count + 1) * zsteep;
    }

    public void CheckComplete()
    {
        if (_isComplete && _balloons.Count == 0) OnBalloons_Complete?.Invoke();
    }

    public void OnBalloon_Complete(Balloons_Balloon balloon)
    {
        _balloons.Remove(balloon);
        CheckComplete();
    }

    public void OnBalloon_TouchDown(Balloons_Balloon balloon) => OnBalloons_TouchDown?.Invoke();

    IEnumerator OnGeneration_Loop()
    {
        while (true)
        {
            Create();
            // Counted here rather than with a wait object, so that a balloon a second makes no garbage.
            var wait = WaitFrom + (float)Random.NextDouble() * (WaitTo - WaitFrom);
            for (var waited = 0f; waited < wait; waited += Time.DeltaTime) yield return null;
        }
    }

    /// <summary>An insertion sort: a handful of balloons, nearly in order already, and nothing allocated.</summary>
    void SortFarthestFirst()
    {
        for (var i = 1; i < _balloons.Count; i++)
        {
            var balloon = _balloons[i];
            var z = balloon.Transform.Position.Z;
            var j = i - 1;
            for (; j >= 0 && _balloons[j].Transform.Position.Z < z; j--) _balloons[j + 1] = _balloons[j];
            _balloons[j + 1] = balloon;
        }
    }
}
