using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bathroom;

/// <summary>The burst a popped bubble or drop leaves: hidden until it plays once, then gone again.</summary>
internal static class Bang
{
    public static void Hide(SpriteAnimation? bang)
    {
        if (bang is null) return;
        bang.Stop();
        if (bang._spriteRenderer is { } sprite) sprite.Enabled = false;
    }

    /// <summary>Plays the burst from its first picture; <paramref name="done"/> hears when it has run.</summary>
    public static void Play(SpriteAnimation? bang, SpriteAnimation.actionSpriteAnimation done)
    {
        if (bang is null)
        {
            done();
            return;
        }
        if (bang._spriteRenderer is { } sprite && bang._sprites.Count > 0) sprite.Sprite = bang._sprites[0];
        bang.Play(done);
    }
}
