/*
 * Renders chosen pictures, sounds and the baby rig in the test process and compares their SHA-256
 * hashes with those of the files the build wrote. Pictures and effects are also rendered twice
 * here, which separates a result that varies within one process from one that differs only from
 * the build's file. Music and the rig are made once and compared with the file alone.
 */
using System.Security.Cryptography;
using Playroom.AssetGen.Pictures;
using Playroom.AssetGen.Rig;
using Playroom.AssetGen.Rig.Baby;
using Playroom.AssetGen.Sounds.Dsp;
using Playroom.AssetGen.Sounds.Effects;
using Playroom.AssetGen.Sounds.Music;

namespace Playroom.AssetGen.Tests;

/// <summary>Generating again, here in this process, gives the very bytes the build's run wrote.</summary>
public class DeterminismTests
{
    [Theory]
    [InlineData("characters/baby/head")]
    [InlineData("kitchen/food/apple_2")]
    [InlineData("db/iconFlag/German")]
    [InlineData("settings/icon_language")]
    [InlineData("ui/buttons/repeat")]
    [InlineData("Ads/house/traintown-icon")]
    [InlineData("Ads/ui/panel")]
    public void Picture_is_the_same_bytes_every_time(string path)
    {
        // Single throws unless exactly one drawing has this path, so a renamed or duplicated entry
        // fails here.
        var drawing = PictureCatalogue.All.Single(p => p.Path == path);
        var first = PictureRenderer.RenderPng(drawing);
        // Fails when one render leaves state behind that changes the next.
        Assert.Equal(Hash(first), Hash(PictureRenderer.RenderPng(drawing)));
        Assert.Equal(Hash(first), Hash(File.ReadAllBytes(GeneratedAssets.File(path, ".png"))));
    }

    [Theory]
    [InlineData("bath/shower")]
    [InlineData("tablet_balloons/birds_2")]
    public void Effect_is_the_same_bytes_every_time(string name)
    {
        var effect = EffectCatalogue.All.Single(e => e.Name == name);
        // A WAV header stores the sample rate, so the rate counts towards the bytes compared as
        // well as the samples.
        var first = WavFile.Encode(EffectCatalogue.Render(effect), EffectCatalogue.SampleRate);
        Assert.Equal(Hash(first), Hash(WavFile.Encode(EffectCatalogue.Render(effect), EffectCatalogue.SampleRate)));
        Assert.Equal(Hash(first), Hash(File.ReadAllBytes(GeneratedAssets.File(effect.Path, ".wav"))));
    }

    [Fact]
    public void Music_is_the_same_bytes_as_the_build_wrote()
    {
        var tune = MusicCatalogue.All.Single(t => t.Name == "bedroom");
        var bytes = WavFile.Encode(MusicCatalogue.Render(tune), MusicCatalogue.SampleRate);
        Assert.Equal(Hash(bytes), Hash(File.ReadAllBytes(GeneratedAssets.File(tune.Path, ".wav"))));
    }

    [Fact]
    public void Rig_is_the_same_bytes_as_the_build_wrote()
    {
        // The comparison is of encoded JSON bytes, so property order, spacing and number
        // formatting matter as much as the values.
        var bytes = RigFile.Encode(BabyRig.Build());
        Assert.Equal(Hash(bytes), Hash(File.ReadAllBytes(GeneratedAssets.File(BabyRig.ResourcePath, ".json"))));
    }

    /// <summary>
    /// Hex text makes a failed assertion show two 64-character strings instead of long byte arrays.
    /// </summary>
    private static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}
