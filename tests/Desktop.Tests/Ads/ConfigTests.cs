/*
 * Checks how AdsPluginConfigReader treats the shipped configuration and faulty ones. The shipped
 * file must load without a log entry. Each text in Files is written to a temporary file and read
 * with a fresh log; a fault must give a single warning and leave usable defaults, never an
 * exception.
 */
using Playroom.Desktop.Ads;
using Playroom.Engine.Logging;

namespace Playroom.Desktop.Tests.Ads;

public sealed class ConfigTests
{
    [Fact]
    public void The_shipped_configuration_reads_without_a_note_and_names_every_outside_network()
    {
        var log = new Log();
        var config = AdsPluginConfigReader.Read(AdsPluginConfigReader.DefaultPath, log);
        Assert.Empty(log.Entries);
        // Sorted first, so the order of networks in the file does not matter; adding or removing
        // one there means changing this list.
        Assert.Equal(["ADMOB", "APPLOVIN", "FACEBOOK", "HUADS", "IRON_SOURCE", "UNITY_ADS"], config.Networks.Keys.Order());
        // Tied to the third ADMOB fill value in the shipped file, so the two change together.
        Assert.Equal(0.55f, config.Supply(AdNetwork.Admob).FillAt(2));
    }

    /// <summary>A file's text, and the start of the one note it gives (none: "").</summary>
    public static TheoryData<string, string> Files => new()
    {
        { """{ "Networks": { "ADMOB": { "Fill": [0.5, 0.5], "LatencySeconds": [1, 1, 1] } } }""", "Ads plugin: network 'ADMOB' left out of the configuration: \"Fill\" needs three" },
        { """{ "Networks": { "ADMOB": { "Fill": [0.5, 0.5, 2], "LatencySeconds": [1, 1, 1] } } }""", "Ads plugin: network 'ADMOB' left out" },
        { """{ "Networks": { "ADMOB": { "Fill": [1, 1, 1], "LatencySeconds": [1, -1, 1] } } }""", "Ads plugin: network 'ADMOB' left out of the configuration: \"LatencySeconds\"" },
        { """{ "Networks": { "CROSS_PROMOTION": { } } }""", "Ads plugin: network 'CROSS_PROMOTION' left out of the configuration: not an outside network's name" },
        { """{ "Networks": { "ADMOB": { "Colour": "blue" } } }""", "Ads plugin: network 'ADMOB' left out of the configuration: \"Colour\"" },
        { """{ "NetworkErrorRate": 3 }""", "Ads plugin: a rate in the configuration is outside 0 … 1" },
        { """{ "Audience": { "GrownUpsQuestionCloseRate": -1 } }""", "Ads plugin: a rate in the configuration is outside 0 … 1" },
        { """{ "Seed": "one" }""", "Ads plugin: " },
        { "not json", "Ads plugin: " },
        { """{ /* a comment */ "Seed": 4, }""", "" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_faulty_configuration_gives_one_note_and_defaults_for_what_is_wrong(string text, string note)
    {
        // GetTempFileName creates the file as well as naming it, so the finally block deletes it
        // on every way out, the early return included.
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, text);
            var log = new Log();
            var config = AdsPluginConfigReader.Read(path, log);
            // An empty note marks the text that must be accepted, with its comment and trailing
            // comma.
            if (note.Length == 0)
            {
                Assert.Empty(log.Entries);
                // What the file leaves out keeps its default.
                Assert.Equal(4, config.Seed);
                Assert.Equal(new AdsPluginConfig().BannerHeight, config.BannerHeight);
                Assert.Equal(new AudienceRates(), config.Audience);
                return;
            }
            var entry = Assert.Single(log.Entries);
            // Only the start is compared, which leaves the wording after a bare "Ads plugin: "
            // open for texts that fail in parsing.
            Assert.StartsWith(note, entry.Text);
            Assert.Equal(LogLevel.Warning, entry.Level);
            // Holds for each faulty text: ADMOB is either left out for its fault or not named at
            // all, and both must fall back to the default supply.
            Assert.Equal(NetworkSupply.Default.Fill, config.Supply(AdNetwork.Admob).Fill);
            // The text with a rate of 3 must not leave that value in the result.
            Assert.InRange(config.NetworkErrorRate, 0f, 1f);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
