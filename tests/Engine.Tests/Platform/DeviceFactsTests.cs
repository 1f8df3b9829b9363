/*
 * Checks how a culture or locale name becomes an English language name, and which source supplies
 * that name. A given culture wins over the locale variables. The environment is passed in as a
 * lookup function, so those cases do not depend on the machine; only the last test asks the real
 * system.
 */
using Playroom.Engine.Platform;

namespace Playroom.Engine.Tests.Platform;

public class DeviceFactsTests
{
    /// <summary>
    /// Region, encoding and modifier are dropped and case is ignored, except that for Chinese the
    /// script or region picks the variant: zh_TW is traditional, plain zh stays undecided.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("de", "German")]
    [InlineData("pt_BR.UTF-8", "Portuguese")]
    [InlineData("fr_FR@euro", "French")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("sr-Latn-RS", "SerboCroatian")]
    [InlineData("hr_HR", "SerboCroatian")]
    [InlineData("zh-Hans-CN", "ChineseSimplified")]
    [InlineData("zh_TW", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh", "Chinese")]
    [InlineData("iw-IL", "Hebrew")]
    [InlineData("UK-ua", "Ukrainian")]
    [InlineData("C", "Unknown")]
    [InlineData("POSIX", "Unknown")]
    [InlineData("tlh", "Unknown")]
    [InlineData("", "Unknown")]
    [InlineData(null, "Unknown")]
    public void Culture_and_locale_names_give_the_languages_english_name(string? name, string expected) =>
        Assert.Equal(expected, LanguageNames.FromCulture(name));

    [Theory]
    [InlineData("de-DE", "LANG=fr_FR.UTF-8", "German")]
    [InlineData("", "LANG=fr_FR.UTF-8", "French")]
    [InlineData("", "LANGUAGE=sv:en;LC_ALL=de_DE;LANG=fr_FR", "Swedish")]
    [InlineData("", "LANGUAGE=;LC_ALL=de_DE;LANG=fr_FR", "German")]
    [InlineData("", "LC_MESSAGES=it_IT;LANG=fr_FR", "Italian")]
    [InlineData("", "", "Unknown")]
    public void Without_culture_data_the_locale_variables_say_the_language(string culture, string environment, string expected)
    {
        // "LANGUAGE=" splits into a name and an empty value, not a missing one, so that row shows
        // that an empty variable is passed over for LC_ALL.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);

        Assert.Equal(expected, DeviceFacts.SystemLanguage(culture, name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_live_language_is_never_empty() => Assert.NotEmpty(DeviceFacts.SystemLanguage());
}
