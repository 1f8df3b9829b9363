/*
 * Checks the squash of Shake_Jelly, which swings an object's x and y scale in opposite directions
 * and returns it to its rest scale. Both tests call SetJelly, step 1/32 s frames and read the
 * scale back.
 */
using System.Numerics;
using Playroom.Game.Motion;

namespace Playroom.Game.Tests.Motion;

public sealed class JellyTests
{
    readonly MotionHost _host = new();

    [Fact]
    public void A_jelly_squashes_first_oscillates_about_one_and_a_half_times_and_ends_exactly_at_rest()
    {
        var obj = _host.Host.World.CreateObject("field");
        obj.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var jelly = obj.AddComponent<Shake_Jelly>();
        var completions = 0;
        jelly.OnJelly_Complete = () => completions++;
        jelly.SetJelly();

        var offsets = new List<float>();
        for (var frame = 0; frame < 32; frame++)
        {
            _host.Step();
            var scale = obj.Transform.LocalScale;
            // What x loses y gains, so their sum stays at 2 + 2 throughout.
            Assert.Equal(4f, scale.X + scale.Y, 1e-4f);
            offsets.Add(2f - scale.X);
        }
        // Goes past the 32 sampled frames (1 s), so the rest scale and the single completion are
        // checked after the end.
        _host.Step(4);

        Assert.True(offsets[0] > 0f, "the x scale shrinks first");
        // sin(10 t) crosses zero at π, 2π and 3π before the end: about 1.6 swings.
        var crossings = offsets.Zip(offsets.Skip(1)).Count(p => Math.Sign(p.First) != Math.Sign(p.Second) && p.Second != 0f);
        Assert.Equal(3, crossings);
        Assert.Equal(new Vector3(2f, 2f, 1f), obj.Transform.LocalScale);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_rest_scale_is_taken_once_unless_taken_again()
    {
        var obj = _host.Host.World.CreateObject("field");
        var jelly = obj.AddComponent<Shake_Jelly>();
        jelly.SetJelly();
        _host.Step(8);
        // Called a quarter of a second into the swing, when the scale is off rest; taking that
        // scale as the new rest would leave the object deformed.
        jelly.SetJelly();
        _host.Step(40);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);

        obj.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        // Without this the jelly would return to the old rest scale of one.
        jelly.ReInit();
        jelly.SetJelly();
        _host.Step(40);
        Assert.Equal(new Vector3(3f, 3f, 1f), obj.Transform.LocalScale);
    }
}
