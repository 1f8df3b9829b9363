using System.Collections;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bathroom;

/// <summary>The water pistol in the character's hand: after a moment it shoots a drop, then one a second, until it is put down.</summary>
public sealed class Bathroom_Character_Pistol : Component
{
    public Transform? _shotPoint;
    public ObjectPool? _objectPool;
    public float _startDelay = 1f;
    public float _loopDelay = 1f;

    public void Play()
    {
        Stop();
        StartRoutine(OnShot_Loop(), nameof(OnShot_Loop));
    }

    public void Stop() => StopRoutine(nameof(OnShot_Loop));

    public IEnumerator OnShot_Loop()
    {
        yield return Wait.Seconds(_startDelay);
        var loop = Wait.Seconds(_loopDelay);
        while (true)
        {
            if (_shotPoint is not null) _objectPool?.Get<Bathroom_Character_PistolShot>()?.Show(_shotPoint);
            yield return loop;
        }
    }
}
