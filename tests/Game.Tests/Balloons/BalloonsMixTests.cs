using Playroom.Game.Audio;

namespace Playroom.Game.Tests.Balloons;

/// <summary>What the player hears in a busy round, mixed as the desktop's sound output mixes it.</summary>
public sealed class BalloonsMixTests
{
    /// <summary>
    /// Every clip peaks at 0.89 and the mixer bends the sum above 0.75 smoothly towards 1: a round of
    /// quick pops with birds over the music keeps clear of the top (it measured 0.955 here), so the
    /// pops stay round rather than flattened.
    /// </summary>
    [Fact]
    public void Quick_pops_birds_and_the_music_together_keep_clear_of_full_scale()
    {
        using var play = new BalloonsScene();
        var mixer = play.World.World.Audio;
        mixer.AttachHost();
        var frame = new float[mixer.SampleRate / 60 * 2];
        var peak = 0f;
        var pops = 0;
        for (var i = 0; i < 60 * 20; i++)
        {
            if (i % 8 == 0 && play.Generator._balloons.Find(b => b.IsPoppable && b.Transform.Position.Y > -0.8f && b.Transform.Position.Y < 0.8f) is { } balloon)
            {
                play.World.Down(balloon._spriteRenderer!.Bounds.Center.X, balloon._spriteRenderer.Bounds.Center.Y);
                play.World.Up(balloon._spriteRenderer.Bounds.Center.X, balloon._spriteRenderer.Bounds.Center.Y);
                pops++;
            }
            play.World.Step();
            mixer.Render(frame);
            foreach (var sample in frame) peak = MathF.Max(peak, MathF.Abs(sample));
        }
        Assert.True(pops > 30, $"only {pops} pops");
        Assert.True(play.Room.Audio.IsMusicPlay(MUSIC_TYPE.tabletgame));
        Assert.True(peak is > 0.5f and < 0.99f, $"the mix peaked at {peak}");
    }
}
