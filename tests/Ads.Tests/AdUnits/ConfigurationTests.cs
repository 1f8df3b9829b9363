/*
 * Checks how ZumelAdsSettingsReader fills the ad-unit ids, from the desktop configuration in the
 * source tree and from the ZUMELADS_ADUNITS variable. The reader takes the JSON as UTF-8 bytes and
 * a lookup function for environment variables, so the tests pass their own lookup and never touch
 * the process environment.
 */
using System.Text;
using Zumel.Ads.SDK;
using Zumel.Ads.SDK.Bridge;

namespace Playroom.Ads.Tests.AdUnits;

/// <summary>The ad-unit ids of the "ZumelAds" configuration.</summary>
public sealed class ConfigurationTests
{
    static string DesktopConfiguration()
    {
        // The search climbs from the test output folder until src/Desktop/ZumelAds.json is found.
        // Without that file in an ancestor folder, the folder ends as null and the next use
        // throws.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "src", "Desktop", "ZumelAds.json"))) folder = folder.Parent;
        return File.ReadAllText(Path.Combine(folder!.FullName, "src", "Desktop", "ZumelAds.json"));
    }

    [Fact]
    public void The_desktop_configuration_gives_every_network_an_app_id_where_it_has_one_and_three_ids_per_type()
    {
        var settings = ZumelAdsSettingsReader.Read(Encoding.UTF8.GetBytes(DesktopConfiguration()), _ => null);

        foreach (var ids in (AdUnitsSettings[])[settings.AdUnits, settings.TestAdUnits])
        {
            // ApplyTo copies one id set into a fresh object, so live ids cannot hide gaps in the
            // test set.
            var data = new AdUnitsAndroid();
            ids.ApplyTo(data);
            IAdUnitsData[] networks = [data.GetAdmob(), data.GetFacebook(), data.GetUnityAds(), data.GetAppLovin(), data.GetHuAds()!, data.GetIronSource()];
            Assert.All(networks, n => Assert.All((EAdUnitType.E[])[EAdUnitType.E._BANNER, EAdUnitType.E._INTERSTITIAL, EAdUnitType.E._REWARD],
                type => Assert.Equal(3, n.GetUnitType(type).Distinct().Count(id => id.Length > 0))));
            // Follows the order of the networks array: AdMob, Unity Ads and ironSource have an app
            // id, the other three leave it empty.
            Assert.Equal([true, false, true, false, false, true], networks.Select(n => n.GetAppId().Length > 0));
            Assert.StartsWith("ca-app-pub-", data.GetAdmob().GetAppId());
        }
        Assert.NotEqual(settings.AdUnits.Admob.Banner.High, settings.TestAdUnits.Admob.Banner.High);
    }

    [Theory]
    [InlineData("""{"Admob":{"AppId":"ca-app-pub-7~1","Banner":{"High":"ca-app-pub-7/3"}}}""", "ca-app-pub-7/3", null)]
    [InlineData("ca-app-pub-7/3", "", "ZUMELADS_ADUNITS is not a JSON object")]
    [InlineData("[1,2]", "", "ZUMELADS_ADUNITS is not a JSON object")]
    public void The_environment_may_replace_the_ad_unit_section_with_its_JSON(string variable, string bannerHigh, string? failure)
    {
        string? Environment(string name) => name == "ZUMELADS_ADUNITS" ? variable : null;

        if (failure is not null)
        {
            var error = Assert.Throws<InvalidDataException>(() => ZumelAdsSettingsReader.Read("{}"u8, Environment));
            Assert.Equal(failure, error.Message);
            return;
        }
        // The variable replaces the section whole instead of merging into it: the Unity app id "5"
        // from the file comes back empty.
        var settings = ZumelAdsSettingsReader.Read("""{"AdUnits":{"UnityAds":{"AppId":"5"}}}"""u8, Environment);
        Assert.Equal((bannerHigh, "", ""), (settings.AdUnits.Admob.Banner.High, settings.AdUnits.Admob.Banner.Low, settings.AdUnits.UnityAds.AppId));
    }
}
