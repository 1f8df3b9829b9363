/*
 * Assembles a pooled balloon as three nested objects, so that rise, sway and pulse each move their
 * own transform and never overwrite one another. Balloons_Balloon on the root holds references to
 * the parts made here: its Init shows the body and starts the motion, and a touch leads to Reset
 * and then Bang. The bursts hang on the root beside the sway, so they still draw once the body is
 * hidden.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Input;
using Playroom.Game.Motion;
using static Playroom.Game.Games.Balloons.BalloonsLayout;

namespace Playroom.Game.Games.Balloons;

/// <summary>
/// One balloon of one colour, for the generator's pool: the root rises (and takes the touch), a
/// child sways it from side to side, the picture under that pulses a little; two confetti bursts
/// (warm and cool colours) and a flock of birds wait on the root for the pop.
/// </summary>
public sealed class BalloonTemplate(string colour) : Template
{
    /// <summary>
    /// The colour also completes the picture path in Build, so each one needs a packaged picture of
    /// that name.
    /// </summary>
    public override string Name => "Balloon_" + colour;

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        var sway = world.CreateObject("Sway", root);
        var body = ScenePictures.AddSprite(world, sway, "Body", "balloons/balloon_" + colour, Vector3.Zero, BalloonOrder);
        // Hidden until Init enables it; IsPoppable reads this same flag.
        body.Enabled = false;

        var touch = root.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer;
        touch._spriteRenderer = body;
        // The body's sprite is what gets touched, but Balloons_Balloon, which handles the touch,
        // sits on the root.
        touch._objectEventReceiver = root;

        var swaying = sway.AddComponent<Shake_Position>();
        // Sway acts on x alone, leaving height to the root's rise.
        swaying.SetKoeffValue(new Vector3(1f, 0f, 0f));
        swaying._loopType = LoopType.Loop;
        var pulsing = body.SceneObject.AddComponent<Shake_Scale>();
        pulsing._loopType = LoopType.Loop;

        var balloon = root.AddComponent<Balloons_Balloon>();
        balloon._transform = root.Transform;
        balloon._spriteRenderer = body;
        balloon._touchObject = touch;
        balloon._shakerPosition = swaying;
        balloon._shakerScale = pulsing;
        // Bang first draws a kind, then picks at random among the bursts of that kind. Confetti
        // comes up 49 times in 100, shared evenly by warm and cool; the birds take the other 51.
        balloon._bangs =
        [
            AddConfetti(root, "ConfettiWarm", "balloons/confetti_warm"),
            AddConfetti(root, "ConfettiCool", "balloons/confetti_cool"),
            AddBirds(root),
        ];
    }

    /// <summary>Confetti thrown out all round, falling and fading.</summary>
    static Balloons_Balloon_Bang AddConfetti(SceneObject root, string name, string picture)
    {
        var particles = AddParticles(root, name, picture, ConfettiCount);
        particles.Lifetime = new FloatRange(0.7f, 1.1f);
        particles.StartSpeed = new FloatRange(0.5f, 1.5f);
        particles.Spread = 360f;
        // The pull outdoes the throw: a piece sent straight up at 1.5 turns after about 0.94 s,
        // within the longest lifetime of 1.1 s.
        particles.Gravity = new Vector2(0f, -1.6f);
        particles.StartSize = 0.17f;
        particles.EndSize = 0.12f;
        particles.EndColor = Color.White with { A = 0.35f };
        return AddBang(particles, Balloons_Balloon_Bang.BANG_TYPE.confetty);
    }

    /// <summary>A little flock flying up and away, fading only at the end.</summary>
    static Balloons_Balloon_Bang AddBirds(SceneObject root)
    {
        var particles = AddParticles(root, "Birds", "balloons/bird", BirdCount);
        particles.Lifetime = new FloatRange(1.1f, 1.5f);
        particles.StartSpeed = new FloatRange(0.7f, 1.3f);
        particles.Direction = 90f;
        // Centred on 90 degrees, straight up, the fan runs from 30 to 150, so no bird sets off
        // downwards.
        particles.Spread = 120f;
        // Positive, unlike the confetti's, so the birds gather speed upwards.
        particles.Gravity = new Vector2(0f, 0.3f);
        particles.StartSize = 0.2f;
        particles.EndSize = 0.24f;
        particles.EndColor = Color.White with { A = 0.6f };
        return AddBang(particles, Balloons_Balloon_Bang.BANG_TYPE.bird);
    }

    /// <summary>
    /// A one-shot emitter that stays silent until its bang is played. With a rate of zero, the
    /// single burst at time 0 is its only source of particles, so count must stay within
    /// BangParticles.
    /// </summary>
    static ParticleEmitter AddParticles(SceneObject root, string name, string picture, int count)
    {
        var particles = root.World.CreateObject(name, root).AddComponent<ParticleEmitter>();
        particles.Sprite = ScenePictures.Load(root.World, picture);
        particles.SortingOrder = BangOrder;
        particles.PlayOnStart = false;
        particles.Looping = false;
        particles.Rate = 0f;
        particles.Duration = 0.1f;
        particles.MaxParticles = BangParticles;
        particles.Bursts.Add(new ParticleBurst(0f, count));
        return particles;
    }

    /// <summary>
    /// Puts the bang on the emitter's own object; the type given here is what Balloons_Balloon.Bang
    /// matches against.
    /// </summary>
    static Balloons_Balloon_Bang AddBang(ParticleEmitter particles, Balloons_Balloon_Bang.BANG_TYPE type)
    {
        var bang = particles.SceneObject.AddComponent<Balloons_Balloon_Bang>();
        bang._bangType = type;
        bang._particleSystem = particles;
        return bang;
    }
}
