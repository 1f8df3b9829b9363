namespace Playroom.AssetGen.Sounds;

/// <summary>Every clip is 16-bit PCM mono at this rate; music tempos are chosen so a beat is a whole number of samples at it.</summary>
public static class SoundFormat
{
    public const int SampleRate = 44100;
}
