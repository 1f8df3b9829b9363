/*
 * Pins how the stored language is settled and kept. Each test builds a world, on its own list
 * folder where the list matters, and calls ZumelSetting, which reads the settings first and turns
 * to the device language and the list when nothing is stored. Reads have side effects here: the
 * first one writes its answer, so the device language and any stored value must be set before it.
 * The defaults of -1 passed to GetInt tell a missing key from a stored one.
 */
using Zumel.Setting;

namespace Playroom.Game.Tests.Settings;

/// <summary>The stored language: settled once from the device and the list, then only what was stored.</summary>
public sealed class LanguageSettingTests
{
    /// <summary>
    /// The ids are out of numeric order on purpose of the checks below: a sorted result would not
    /// match.
    /// </summary>
    static readonly string Seven = LanguageListFolder.List("English=10", "Deutsch=15", "Français=14", "Español=34", "Italiano=21", "Português=28", "Русский=30");

    /// <summary>
    /// Each row is list, device language, expected id. Japanese has no entry in the list and falls
    /// back to the first, 10. An Unknown device also takes the first entry, even where 42 is
    /// listed: English then Nothing gives 10, the reverse gives 42. With no entries at all the
    /// answer is 42.
    /// </summary>
    public static TheoryData<string?, string, int> FirstRuns => new()
    {
        { Seven, "German", 15 },
        { Seven, "English", 10 },
        { Seven, "Japanese", 10 },
        { Seven, "Klingon", 10 },
        { LanguageListFolder.List("Deutsch=15", "English=10", "Deutsch again=15"), "German", 15 },
        { LanguageListFolder.List("English=10", "Nothing=42"), "Unknown", 10 },
        { LanguageListFolder.List("Nothing=42", "English=10"), "Unknown", 42 },
        { LanguageListFolder.List(), "German", 42 },
        { null, "German", 42 },
        { "", "German", 42 },
    };

    [Theory]
    [MemberData(nameof(FirstRuns))]
    public void The_first_run_stores_the_device_language_when_listed_else_the_first_listed_else_42(string? list, string device, int expected)
    {
        using var folder = new LanguageListFolder(list);
        using var world = new GameTestWorld(folder.Path);
        world.Host.Platform.SystemLanguage = device;

        Assert.Equal(expected, ZumelSetting.GetLanguage(world.World));

        // Reads the settings directly to show that the answer was stored, not merely returned.
        Assert.Equal(expected, world.World.Settings.GetInt(ZumelSetting.mk_language, -1));
        // A list missing from the app's resources is a fault of the build: one error line names it.
        Assert.Equal(list is null ? 1 : 0, world.Host.Log.ErrorCount);
    }

    /// <summary>
    /// The last three rows begin with a good entry, English=10, yet give no list: one bad entry
    /// voids those before it.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[\"English=10\"]")]
    [InlineData("{}")]
    [InlineData("{\"Data\": \"English=10\"}")]
    [InlineData("{\"Data\": [\"English=10\", \"Deutsch\"]}")]
    [InlineData("{\"Data\": [\"English=10\", \"Deutsch=fifteen\"]}")]
    [InlineData("{\"Data\": [\"English=10\", null]}")]
    public void An_unreadable_list_is_one_error_and_counts_as_missing_even_when_partly_read(string list)
    {
        using var folder = new LanguageListFolder(list);
        using var world = new GameTestWorld(folder.Path);

        Assert.Null(ViewLanguage.GetdbLanguageData(world.World));
        Assert.Equal(42, ZumelSetting.GetLanguage(world.World));

        // The list is read twice, once directly and once by GetLanguage, and each failed read logs
        // its own line.
        Assert.Equal(2, world.Host.Log.ErrorCount);
        Assert.Equal(2, world.Host.Log.Entries.Count(e => e.Text.StartsWith("Language list 'db/dbLanguage' unreadable: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_list_keeps_its_order_names_and_ids()
    {
        using var folder = new LanguageListFolder(Seven);
        using var world = new GameTestWorld(folder.Path);

        var list = ViewLanguage.GetdbLanguageData(world.World)!;

        Assert.Equal([10, 15, 14, 34, 21, 28, 30], list.Select(l => l._languageID));
        Assert.Equal(["English", "Deutsch", "Français", "Español", "Italiano", "Português", "Русский"], list.Select(l => l._name));
    }

    [Fact]
    public void A_stored_id_is_returned_as_it_is_even_when_the_list_lacks_it_and_a_new_choice_counts_at_once_and_on_disk()
    {
        using var folder = new LanguageListFolder(Seven);
        using var world = new GameTestWorld(folder.Path);
        world.Host.Platform.SystemLanguage = "German";
        var settings = world.World.Settings;
        // No entry has id 3, so getting 3 back shows that a stored choice is not checked against
        // the list.
        settings.SetInt(ZumelSetting.mk_language, 3);

        Assert.Equal(3, ZumelSetting.GetLanguage(world.World));

        ZumelSetting.SetLanguage(settings, 21);
        Assert.Equal(21, ZumelSetting.GetLanguage(world.World));
        // SetLanguage saves by itself; no separate save is needed before the file is read.
        Assert.False(settings.HasUnsavedChanges);
        Assert.Contains("\"mk_languageZumelSetting\": 21", File.ReadAllText(settings.FilePath));
    }

    [Fact]
    public void The_first_read_of_the_switches_writes_both_keys_on_and_a_stored_off_stays_off()
    {
        using var world = new GameTestWorld();
        var settings = world.World.Settings;

        // These getters write 1 when their key is missing, which is why the keys can be read back
        // below.
        Assert.True(ZumelSetting.GetMusic(settings));
        Assert.True(ZumelSetting.GetSound(settings));
        Assert.Equal((1, 1), (settings.GetInt(ZumelSetting.mk_music, -1), settings.GetInt(ZumelSetting.mk_sound, -1)));

        ZumelSetting.SetMusic(settings, false);
        Assert.False(ZumelSetting.GetMusic(settings));
        // The switches have separate keys, so turning music off leaves sound on.
        Assert.True(ZumelSetting.GetSound(settings));
        ZumelSetting.SetSound(settings, false);
        Assert.Equal((0, 0), (settings.GetInt(ZumelSetting.mk_music, -1), settings.GetInt(ZumelSetting.mk_sound, -1)));
    }
}
