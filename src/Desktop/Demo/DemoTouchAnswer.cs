/*
 * Looks through the frame's touches and answers those that have just begun, all through one shared
 * emitter and one shared sound source.
 */
using System.Numerics;
using Playroom.Engine.Audio;
using Playroom.Engine.Input;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Desktop.Demo;

/// <summary>Answers every finger put down with a puff of bubbles where it touched and a pop.</summary>
internal sealed class DemoTouchAnswer : Component
{
    public ParticleEmitter? Puff { get; set; }

    public AudioSource? Pop { get; set; }

    public Camera? Camera { get; set; }

    protected override void OnUpdate()
    {
        // Without an emitter or camera even the pop is left out; a missing Pop only silences the
        // answer.
        if (Puff is null || Camera is null) return;
        var input = World.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            var world = Camera.ScreenToWorldPoint(new Vector3(touch.Position, 0));
            // The emitter must move before it emits; it keeps its own depth.
            Puff.Transform.Position = new Vector3(world.X, world.Y, Puff.Transform.Position.Z);
            Puff.Emit(16);
            Pop?.Play();
        }
    }
}
