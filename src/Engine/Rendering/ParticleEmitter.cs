using System.Numerics;

namespace Playroom.Engine.Rendering;

/// <summary>
/// Emits particles from its object's position: a steady <see cref="Rate"/> and timed
/// <see cref="Bursts"/> within an emission cycle of <see cref="Duration"/> seconds, which repeats
/// while <see cref="Looping"/>. Each particle gets a lifetime and a speed drawn from their ranges and a
/// direction within <see cref="Spread"/> of <see cref="Direction"/>, falls with <see cref="Gravity"/>,
/// and changes size and colour linearly over its life; it is drawn as a square quad of its size showing
/// <see cref="Sprite"/> (a plain coloured square without one). Particles live in a pool of
/// <see cref="MaxParticles"/> made in advance; emissions beyond it are dropped. <see cref="Stop"/> ends
/// emission and lets the live particles die; when the last has died <see cref="Finished"/> is raised.
/// Draws come from a generator seeded by <see cref="Seed"/>, and the emitter runs in game time in the
/// update stage, so the same frames give the same particles.
/// </summary>
public sealed class ParticleEmitter : Renderable
{
    public const int DefaultMaxParticles = 100;
    public const int MaxPoolSize = 100_000;
    const float MinDuration = 0.01f;

    enum State
    {
        Idle,
        Playing,
        Stopping,
    }

    Particle[] _particles = new Particle[DefaultMaxParticles];
    DeterministicRandom _random;
    int _seed;
    float _duration = 5f;
    float _rate = 10f;
    float _cycleTime;
    float _rateDebt;
    State _state;

    public ParticleEmitter() => _random = new DeterministicRandom(_seed);

    /// <summary>Raised in the update stage of the frame in which the last particle died after <see cref="Stop"/> (or after a cycle that does not loop).</summary>
    public event Action<ParticleEmitter>? Finished;

    public Sprite? Sprite { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate
    {
        get => _rate;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _rate = value;
            else Warn($"rate {value} is not a rate; kept {_rate}");
        }
    }

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Length of one emission cycle in seconds; burst times count from its start.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (float.IsFinite(value) && value >= MinDuration) _duration = value;
            else Warn($"duration {value} is shorter than {MinDuration} s; kept {_duration}");
        }
    }

    public bool Looping { get; set; } = true;

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange Lifetime { get; set; } = FloatRange.Constant(1f);

    /// <summary>World units per second at emission.</summary>
    public FloatRange StartSpeed { get; set; } = FloatRange.Constant(1f);

    /// <summary>Degrees counter-clockwise from +x (90 is up), turned with the emitter.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width in degrees of the cone of directions around <see cref="Direction"/>.</summary>
    public float Spread { get; set; }

    /// <summary>Acceleration in units per second², in the simulation space.</summary>
    public Vector2 Gravity { get; set; }

    public float StartSize { get; set; } = 0.1f;

    public float EndSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Emission on or off while playing; off holds emission without ending the play.</summary>
    public bool Emitting { get; set; } = true;

    public bool PlayOnStart { get; set; } = true;

    public SimulationSpace Space { get; set; }

    /// <summary>Seeds the generator again; the draws that follow are the same for the same seed.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = new DeterministicRandom(value);
        }
    }

    /// <summary>Size of the particle pool; setting it makes a new pool and clears the live particles.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            if (value is < 1 or > MaxPoolSize)
            {
                Warn($"max particles {value} is not 1 … {MaxPoolSize}; kept {_particles.Length}");
                return;
            }
            _particles = new Particle[value];
            ParticleCount = 0;
        }
    }

    public int ParticleCount { get; private set; }

    /// <summary>Particles emitted since the emitter was made.</summary>
    public long EmittedCount { get; private set; }

    /// <summary>Between <see cref="Play"/> and <see cref="Stop"/> (or the end of a cycle that does not loop).</summary>
    public bool IsPlaying => _state == State.Playing;

    /// <summary>Playing, or stopped with particles still alive.</summary>
    public bool IsAlive => _state != State.Idle || ParticleCount > 0;

    /// <summary>Starts a new emission cycle; does nothing while playing.</summary>
    public void Play()
    {
        if (_state == State.Playing) return;
        _state = State.Playing;
        _cycleTime = 0f;
        _rateDebt = 0f;
    }

    /// <summary>Ends emission; the live particles die out, or with <paramref name="clear"/> vanish at once.</summary>
    public void Stop(bool clear = false)
    {
        if (_state == State.Playing) _state = State.Stopping;
        if (clear) ParticleCount = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var transform = Transform;
        var origin = Space == SimulationSpace.World ? new Vector2(transform.Position.X, transform.Position.Y) : Vector2.Zero;
        var turn = Space == SimulationSpace.World ? transform.Rotation : 0f;
        for (var i = 0; i < count && ParticleCount < _particles.Length; i++)
        {
            var lifetime = Lifetime.Lerp(_random.NextFloat());
            var speed = StartSpeed.Lerp(_random.NextFloat());
            var degrees = Direction + turn + (_random.NextFloat() - 0.5f) * Spread;
            var radians = degrees * (MathF.PI / 180f);
            _particles[ParticleCount++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * speed,
                Lifetime = lifetime,
            };
            EmittedCount++;
        }
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnUpdate()
    {
        var deltaTime = Time.DeltaTime;
        Age(deltaTime);
        if (_state == State.Playing) Advance(deltaTime);
        if (_state == State.Stopping && ParticleCount == 0)
        {
            _state = State.Idle;
            RaiseFinished();
        }
    }

    protected override void Collect(RenderCollector output)
    {
        if (ParticleCount == 0) return;
        var local = Space == SimulationSpace.Local;
        var localToWorld = Transform.WorldMatrix;
        var texture = Sprite?.Texture;
        var source = Sprite?.Region ?? default;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref readonly var particle = ref _particles[i];
            var t = Math.Clamp(particle.Age / particle.Lifetime, 0f, 1f);
            var size = StartSize + (EndSize - StartSize) * t;
            var unitToWorld = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(particle.Position - new Vector2(size * 0.5f));
            if (local) unitToWorld *= localToWorld;
            output.AddQuad(texture, source, unitToWorld, Color.Lerp(StartColor, EndColor, t));
        }
    }

    /// <summary>Moves the live particles and drops the dead, keeping emission order (older ones drawn first).</summary>
    void Age(float deltaTime)
    {
        var write = 0;
        var gravityStep = Gravity * deltaTime;
        for (var read = 0; read < ParticleCount; read++)
        {
            var particle = _particles[read];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime) continue;
            particle.Velocity += gravityStep;
            particle.Position += particle.Velocity * deltaTime;
            _particles[write++] = particle;
        }
        ParticleCount = write;
    }

    /// <summary>Runs the emission cycle through one frame, wrapping (and firing bursts again) at each cycle end.</summary>
    void Advance(float deltaTime)
    {
        var remaining = deltaTime;
        while (true)
        {
            var step = MathF.Min(remaining, _duration - _cycleTime);
            if (Emitting) Emit(RateCount(step) + BurstCount(_cycleTime, _cycleTime + step));
            _cycleTime += step;
            remaining -= step;
            if (_cycleTime < _duration) return;
            if (!Looping)
            {
                _state = State.Stopping;
                return;
            }
            _cycleTime = 0f;
            if (remaining <= 0f) return;
        }
    }

    int RateCount(float seconds)
    {
        _rateDebt += _rate * seconds;
        var count = (int)_rateDebt;
        _rateDebt -= count;
        return count;
    }

    /// <summary>Particles of the bursts timed in [from, to).</summary>
    int BurstCount(float from, float to)
    {
        var count = 0;
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < to) count += Math.Max(0, burst.Count);
        }
        return count;
    }

    void RaiseFinished()
    {
        try
        {
            Finished?.Invoke(this);
        }
        catch (Exception e)
        {
            World.Log.Exception(e, $"{nameof(ParticleEmitter)}.{nameof(Finished)} on '{Name}'");
        }
    }

    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
    }
}
