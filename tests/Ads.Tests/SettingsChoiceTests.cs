/*
 * Checks how settings that are a choice from a fixed set are read. The reader takes the file's
 * bytes and a lookup for environment variables, so the tests pass JSON text and a lambda and never
 * touch the real environment.
 */
using System.Text;
using System.Text.Json;
using Zumel.Ads.SDK;

namespace Playroom.Ads.Tests;

/// <summary>The settings' choices (rating, store, gravities) from the file and from the environment.</summary>
public sealed class SettingsChoiceTests
{
    /// <summary>
    /// The environment wins over the file, as _ADULT does over _TEEN, and may hold a number as
    /// text; with neither present the rating is _CHILDREN.
    /// </summary>
    [Theory]
    [InlineData("""{"ContentRating":"_TEEN"}""", null, EContentRating._TEEN)]
    [InlineData("""{"ContentRating":"_adult"}""", null, EContentRating._ADULT)]
    [InlineData("""{"ContentRating":1}""", null, EContentRating._TEEN)]
    [InlineData("""{"ContentRating":"_TEEN"}""", "_ADULT", EContentRating._ADULT)]
    [InlineData("{}", "2", EContentRating._ADULT)]
    [InlineData("{}", null, EContentRating._CHILDREN)]
    public void AChoiceIsReadByNameInAnyCaseOrByNumber(string json, string? environment, EContentRating expected)
    {
        var settings = ZumelAdsSettingsReader.Read(Encoding.UTF8.GetBytes(json), name => name == "ZUMELADS_CONTENTRATING" ? environment : null);

        Assert.Equal(expected, settings.ContentRating);
    }

    /// <summary>
    /// Covers an unknown name and a value of the wrong JSON type.
    /// </summary>
    [Theory]
    [InlineData("""{"BannerGravity":"SIDEWAYS"}""")]
    [InlineData("""{"BannerGravity":true}""")]
    public void AnUnknownChoiceIsRefusedNamingTheKeyButNotTheValue(string json)
    {
        var error = Assert.Throws<JsonException>(() => ZumelAdsSettingsReader.Read(Encoding.UTF8.GetBytes(json), _ => null));

        Assert.Contains("BannerGravity", error.Message);
        Assert.DoesNotContain("SIDEWAYS", error.Message);
    }
}
