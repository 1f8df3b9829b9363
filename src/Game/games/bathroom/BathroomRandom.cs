namespace Playroom.Game.Games.Bathroom;

/// <summary>The bathroom's draws from the world's random: reals from a range with both ends included.</summary>
internal static class BathroomRandom
{
    // Draws are k / Steps for k from 0 to Steps, so both ends of a range can come up.
    const int Steps = 1 << 24;

    public static float Range(this Random random, float min, float max) => min + (max - min) * (random.Next(Steps + 1) / (float)Steps);

    public static float Range(this Random random, (float min, float max) range) => random.Range(range.min, range.max);
}
