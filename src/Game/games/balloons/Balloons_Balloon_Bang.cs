using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;

namespace Playroom.Game.Games.Balloons;

/// <summary>A burst a popped balloon makes: confetti, or a flock of birds with their chirps. Its callback fires when the last particle has gone.</summary>
public sealed class Balloons_Balloon_Bang : Component
{
    public delegate void actionBang();

    public enum BANG_TYPE
    {
        confetty = 0,
        bird = 1,
    }

    public BANG_TYPE _bangType;
    public ParticleEmitter? _particleSystem;

    actionBang? _onActionComplete;
    bool _isSubscribed;
    readonly Action<ParticleEmitter> _onFinished;

    public Balloons_Balloon_Bang() => _onFinished = OnParticles_Finished;

    public void Play(actionBang? onActionComplete)
    {
        if (_bangType == BANG_TYPE.bird) AudioController.GetInstance(World).PlaySound(SOUND_TYPE.tablet_balloons_birds);
        _onActionComplete = onActionComplete;
        if (_particleSystem is not { } particles)
        {
            OnParticles_Finished(null);
            return;
        }
        if (!_isSubscribed)
        {
            particles.Finished += _onFinished;
            _isSubscribed = true;
        }
        // Each burst is drawn from the world's random, so a run replays from its seed.
        particles.Seed = Random.Next();
        particles.Play();
    }

    protected override void OnDestroyed()
    {
        if (_isSubscribed && _particleSystem is { } particles) particles.Finished -= _onFinished;
    }

    void OnParticles_Finished(ParticleEmitter? particles)
    {
        var complete = _onActionComplete;
        _onActionComplete = null;
        complete?.Invoke();
    }
}
