using System.Collections;

namespace Playroom.Game.Games.Runner;

/// <summary>
/// The collectables layer's pause between groups as a routine that is restarted rather than made anew:
/// generation goes off at once, and after a drawn time in game time the layer takes up the next group.
/// One instance serves the whole run, so the pauses allocate nothing.
/// </summary>
internal sealed class Runner_GenWait(Runner_ParalaxLayer layer) : IEnumerator
{
    double _until;
    bool _started;

    public object? Current => null;

    public Runner_GenWait Restart()
    {
        _started = false;
        return this;
    }

    public bool MoveNext()
    {
        var now = layer.Time.Time;
        if (!_started)
        {
            _started = true;
            layer.PauseGeneration();
            _until = now + layer.NextDelay();
            return true;
        }
        if (now < _until) return true;
        layer.OnGen_Wait();
        return false;
    }

    public void Reset() => _started = false;
}
