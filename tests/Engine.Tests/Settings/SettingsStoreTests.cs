/*
 * Checks that a settings store keeps its values through restarts, failed saves and damaged files.
 * SettingsFixture supplies a temporary folder, and each Open plays a new run of the app: a new
 * store that reads whatever is on disk, with a new log in fixture.Log. Tests therefore write
 * through one store or place a file by hand, then open another and look at its values, the log and
 * the files left in the folder. The BeforeReplace hook lets a test fail a save just before the new
 * file takes the old one's place.
 */
namespace Playroom.Engine.Tests.Settings;

public class SettingsStoreTests
{
    [Fact]
    public void Values_persist_with_their_types_between_runs()
    {
        using var fixture = new SettingsFixture();
        var first = fixture.Open();
        first.SetInt("mk_soundZumelSetting", 1);
        first.SetFloat("volume", 0.25f);
        // The quote, the line break and the accented letter all need correct escaping or encoding
        // to come back from the file unchanged.
        first.SetString("mk_clientID", "ab\"c\n\u00e9");
        first.SetString("empty", "");
        Assert.True(first.Save());

        var next = fixture.Open();

        Assert.Equal(1, next.GetInt("mk_soundZumelSetting"));
        Assert.Equal(0.25f, next.GetFloat("volume"));
        Assert.Equal("ab\"c\n\u00e9", next.GetString("mk_clientID"));
        // A stored empty string counts as present, which GetString alone might not show.
        Assert.True(next.HasKey("empty"));
        Assert.False(next.HasUnsavedChanges);
        // Open replaced the log, so this covers the second run: reading the file back gave no
        // complaint.
        Assert.Empty(fixture.Log.Entries);
    }

    /// <summary>
    /// Widening goes one way. An int 7 reads as the float 7, but 7.5 read as an int gives the
    /// default rather than 7, and the string "7" is not parsed as a number.
    /// </summary>
    [Theory]
    [InlineData("int", "int", "7")]
    [InlineData("int", "float", "7")]
    [InlineData("int", "string", "default")]
    [InlineData("float", "int", "default")]
    [InlineData("float", "float", "7.5")]
    [InlineData("float", "string", "default")]
    [InlineData("string", "int", "default")]
    [InlineData("string", "float", "default")]
    [InlineData("string", "string", "7")]
    [InlineData("none", "int", "default")]
    [InlineData("none", "float", "default")]
    [InlineData("none", "string", "default")]
    public void A_value_is_read_as_its_own_type_an_int_also_as_a_float_anything_else_gives_the_default(string stored, string read, string expected)
    {
        using var fixture = new SettingsFixture();
        var store = fixture.Open();
        if (stored == "int") store.SetInt("k", 7);
        if (stored == "float") store.SetFloat("k", 7.5f);
        if (stored == "string") store.SetString("k", "7");

        // Here -1 stands for "not found", which works because the stored numbers are 7 and 7.5.
        // The invariant culture keeps 7.5 from being printed as "7,5" on some machines.
        var value = read switch
        {
            "int" => store.GetInt("k", -1) is var i and not -1 ? i.ToString() : "default",
            "float" => store.GetFloat("k", -1f) is var f and not -1f ? f.ToString(System.Globalization.CultureInfo.InvariantCulture) : "default",
            _ => store.GetString("k", "default"),
        };

        Assert.Equal(expected, value);
    }

    [Fact]
    public void Setting_another_type_replaces_the_value_and_deleting_removes_it_from_the_file()
    {
        using var fixture = new SettingsFixture();
        var store = fixture.Open();
        store.SetInt("k", 3);
        // A key has one value across all types, so storing a string drops the int, and GetInt("k")
        // gives 0 in the next run.
        store.SetString("k", "three");
        store.SetInt("gone", 1);
        store.Save();
        Assert.True(store.DeleteKey("gone"));
        // DeleteKey tells whether there was something to delete, so the second call returns false.
        Assert.False(store.DeleteKey("gone"));
        // The save above cleared the flag, so the deletion alone has set it again. Without that,
        // the next Save would skip the write and "gone" would return.
        Assert.True(store.HasUnsavedChanges);
        store.Save();

        var next = fixture.Open();

        Assert.Equal(("three", 0, false), (next.GetString("k"), next.GetInt("k"), next.HasKey("gone")));
    }

    /// <summary>
    /// JSON numbers cannot express NaN or the infinities, so these cases also check that the store
    /// has a form of its own for them.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_survive_the_file_bit_for_bit(float value)
    {
        using var fixture = new SettingsFixture();
        var store = fixture.Open();
        store.SetFloat("f", value);
        store.Save();

        // Bits are compared because float equality would mislead here: NaN differs from itself,
        // and -0 equals 0.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(fixture.Open().GetFloat("f")));
    }

    [Fact]
    public void Saving_without_changes_writes_nothing()
    {
        using var fixture = new SettingsFixture();
        var store = fixture.Open();
        store.SetInt("same", 1);
        store.Save();
        // With the file removed, a write by the next Save would show as a new file.
        File.Delete(fixture.FilePath);

        // The key already holds 1, so this must not mark the store as changed. Save then has
        // nothing to do and still reports success.
        store.SetInt("same", 1);

        Assert.True(store.Save());
        Assert.False(File.Exists(fixture.FilePath));
    }

    [Fact]
    public void Saves_on_the_worker_are_on_disk_once_a_save_has_waited_for_them_with_every_key_at_its_newest_value()
    {
        using var fixture = new SettingsFixture();
        var store = fixture.Open();
        store.SavesOnWorker = true;
        // Set once, before the fifty later saves. If a newer save replaced a waiting one and
        // carried its own changes alone, this key or one of the numbered ones would be lost.
        store.SetString("first", "kept");
        store.SaveSoon();
        for (var i = 0; i < 50; i++)
        {
            store.SetInt("counter", i);
            store.SetInt($"key{i}", i);
            store.SaveSoon();
        }
        // SaveSoon clears the flag when it hands the values over, so false here does not mean that
        // they are on disk yet.
        Assert.False(store.HasUnsavedChanges);

        // Waits for the worker's saves, which makes it sound to open the file from another store
        // straight after.
        Assert.True(store.Save());

        var next = fixture.Open();
        Assert.Equal(("kept", 49), (next.GetString("first"), next.GetInt("counter")));
        Assert.All(Enumerable.Range(0, 50), i => Assert.Equal(i, next.GetInt($"key{i}", -1)));
        // No temporary file may be left beside the settings.
        Assert.Equal([Playroom.Engine.Settings.SettingsStore.FileName], fixture.FilesInFolder());
        Assert.Empty(fixture.Log.Entries);
    }

    [Fact]
    public void A_save_on_the_worker_that_fails_is_logged_and_written_again_by_the_next_save()
    {
        using var fixture = new SettingsFixture();
        var store = fixture.Open();
        store.SavesOnWorker = true;
        store.SetInt("level", 2);
        // The hook is set for SaveSoon and cleared right after it. The "power cut" line expected
        // below relies on the worker's save running the hook that was in place when it was asked
        // for.
        store.BeforeReplace = () => throw new IOException("power cut");
        store.SaveSoon();
        store.BeforeReplace = null;

        // Must notice that the worker's write failed and write the values itself, though nothing
        // was set since. The single log entry belongs to the failed attempt.
        Assert.True(store.Save());

        Assert.Contains("power cut", Assert.Single(fixture.Log.Entries).Text);
        Assert.Equal(2, fixture.Open().GetInt("level"));
    }

    [Fact]
    public void Without_the_worker_a_soon_save_is_on_disk_at_once()
    {
        using var fixture = new SettingsFixture();
        var store = fixture.Open();
        store.SetInt("level", 3);

        // SavesOnWorker is left at its default, so the write is done before this returns; no Save
        // follows to wait for it.
        store.SaveSoon();

        Assert.Equal(3, fixture.Open().GetInt("level"));
    }

    [Fact]
    public void A_fault_between_writing_and_renaming_leaves_the_previous_file_whole_and_the_values_in_memory()
    {
        using var fixture = new SettingsFixture();
        var store = fixture.Open();
        store.SetInt("level", 1);
        store.Save();
        // Kept as raw bytes, so the later check catches any change to the file and not just a
        // changed level.
        var before = File.ReadAllBytes(fixture.FilePath);

        store.SetInt("level", 2);
        // Throws once the new content has been written to the temporary file but before it
        // replaces the real one.
        store.BeforeReplace = () => throw new IOException("power cut");
        Assert.False(store.Save());

        var line = Assert.Single(fixture.Log.Entries).Text;
        Assert.Contains("power cut", line);
        Assert.Equal(before, File.ReadAllBytes(fixture.FilePath));
        Assert.Equal([Playroom.Engine.Settings.SettingsStore.FileName], fixture.FilesInFolder());
        // Memory keeps the new 2 while the disk still has 1, and the store stays marked as
        // changed. That mark is what makes the Save below write again.
        Assert.Equal((2, true), (store.GetInt("level"), store.HasUnsavedChanges));

        store.BeforeReplace = null;
        Assert.True(store.Save());
        Assert.Equal(2, fixture.Open().GetInt("level"));
    }

    /// <summary>
    /// States in which a crash can leave the temporary file. The last one is complete, valid JSON
    /// holding level 9, and it too must be dropped: without the rename, the save does not count.
    /// </summary>
    public static TheoryData<string, byte[]> UnfinishedSaves => new()
    {
        { "cut mid-write", "{ \"ints\": { \"level\": 9"u8.ToArray() },
        { "empty", [] },
        { "written whole but never renamed", "{ \"ints\": { \"level\": 9 } }"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(UnfinishedSaves))]
    public void A_crash_during_a_save_leaves_the_previous_values_readable(string why, byte[] temp)
    {
        using var fixture = new SettingsFixture();
        var store = fixture.Open();
        store.SetInt("level", 1);
        store.Save();
        File.WriteAllBytes(fixture.TempPath, temp);

        // Opening is what cleans up: it reads the settings file, deletes the leftover and logs one
        // line about it.
        var next = fixture.Open();

        // Compared inside Assert.True so that a failure can print which case it was.
        Assert.True(1 == next.GetInt("level"), why);
        Assert.False(File.Exists(fixture.TempPath));
        Assert.Contains("unfinished save", Assert.Single(fixture.Log.Entries).Text);
    }

    [Fact]
    public void A_crash_during_the_first_save_starts_empty()
    {
        using var fixture = new SettingsFixture();
        // There is no settings file yet, just a broken temporary one, so there is nothing earlier
        // to fall back on.
        File.WriteAllText(fixture.TempPath, "{ \"ints\"");

        var store = fixture.Open();

        Assert.False(store.HasKey("level"));
        // The leftover is deleted, and opening does not create a settings file of its own.
        Assert.Empty(fixture.FilesInFolder());
    }

    /// <summary>
    /// Contents that cannot be used as a whole. "[1, 2]" is valid JSON but its root is no object,
    /// and "cut short" has a readable value for "a" before it breaks off, which must not be taken
    /// over.
    /// </summary>
    public static TheoryData<string, string> CorruptFiles => new()
    {
        { "not json", "{not json" },
        { "empty", "" },
        { "cut short", "{ \"ints\": { \"a\": 1 " },
        { "an array", "[1, 2]" },
        { "binary junk", "\u0001\u0002\u00ff\u0000" },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_kept_aside_with_one_line_and_the_store_starts_empty(string why, string content)
    {
        using var fixture = new SettingsFixture();
        fixture.Folder.Write(Playroom.Engine.Settings.SettingsStore.FileName, content);

        var store = fixture.Open();

        Assert.False(store.HasKey("a"), why);
        Assert.Contains("unreadable", Assert.Single(fixture.Log.Entries).Text);
        // Exactly one file means that the bad one was renamed and not copied, so the next run will
        // not meet it again.
        var aside = Assert.Single(fixture.FilesInFolder());
        Assert.StartsWith("settings.json.corrupt-", aside);
        // The content is kept unchanged, so that it can still be looked at or rescued by hand.
        Assert.Equal(content, File.ReadAllText(Path.Combine(fixture.Folder.Root, aside)));

        // The store works normally after the move and writes a new settings file next to the one
        // set aside.
        store.SetInt("a", 1);
        Assert.True(store.Save());
        Assert.Equal(1, fixture.Open().GetInt("a"));
    }

    // Each file holds a good int "n" and a good string "s" beside the bad value, which must survive it.
    public static TheoryData<string, string, string> BadValues => new()
    {
        { "a group that is no object", """{ "ints": { "n": 1 }, "floats": 5, "strings": { "s": "kept" } }""", "'floats' is not an object" },
        { "a string among ints", """{ "ints": { "n": 1, "a": "1" }, "strings": { "s": "kept" } }""", "'a' in 'ints'" },
        { "a fraction among ints", """{ "ints": { "n": 1, "a": 1.5 }, "strings": { "s": "kept" } }""", "'a' in 'ints'" },
        { "an int too large", """{ "ints": { "a": 3000000000, "n": 1 }, "strings": { "s": "kept" } }""", "'a' in 'ints'" },
        { "a float too large", """{ "ints": { "n": 1 }, "floats": { "a": 1e39 }, "strings": { "s": "kept" } }""", "'a' in 'floats'" },
        { "a word among floats", """{ "ints": { "n": 1 }, "floats": { "a": "many" }, "strings": { "s": "kept" } }""", "'a' in 'floats'" },
        { "a number among strings", """{ "ints": { "n": 1 }, "strings": { "a": 1, "s": "kept" } }""", "'a' in 'strings'" },
        { "a key stored twice", """{ "ints": { "n": 1 }, "strings": { "n": "second", "s": "kept" } }""", "'n' in 'strings' is stored a second time" },
    };

    /// <summary>
    /// These files parse as JSON, so just the bad part is skipped. 3000000000 is above the int
    /// limit of 2147483647, and 1e39 is above the float limit of about 3.4e38. For a key stored
    /// twice the first one read stays, so "n" keeps its int 1 and the string "second" is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_is_left_out_with_one_line_naming_it_and_every_other_key_is_kept(string why, string content, string named)
    {
        using var fixture = new SettingsFixture();
        fixture.Folder.Write(Playroom.Engine.Settings.SettingsStore.FileName, content);

        var store = fixture.Open();

        Assert.True((store.GetInt("n"), store.GetString("s"), store.HasKey("a")) == (1, "kept", false), why);
        var line = Assert.Single(fixture.Log.Entries);
        Assert.Contains(named, line.Text);
        // A warning and not an error, since the rest of the file was used.
        Assert.Equal(Playroom.Engine.Logging.LogLevel.Warning, line.Level);
        // Unlike a corrupt file, this one stays under its own name.
        Assert.Equal([Playroom.Engine.Settings.SettingsStore.FileName], fixture.FilesInFolder());
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_gets_its_own_name()
    {
        using var fixture = new SettingsFixture();
        fixture.Folder.Write(Playroom.Engine.Settings.SettingsStore.FileName, "bad one");
        fixture.Open();
        // The first Open has moved "bad one" away, so this makes a new settings file. If its
        // rename then reused the first name, one of the two would be lost and the count below
        // would not be 2.
        fixture.Folder.Write(Playroom.Engine.Settings.SettingsStore.FileName, "bad two");
        fixture.Open();
        var existing = fixture.FilesInFolder();

        Assert.Equal(2, existing.Length);
        Assert.All(existing, name => Assert.StartsWith("settings.json.corrupt-", name));
    }

    [Fact]
    public void Unknown_members_are_ignored_so_a_newer_file_still_reads()
    {
        using var fixture = new SettingsFixture();
        // "version" and "bools" are not groups the store reads, so they pass without a log line,
        // while a wrong value inside a known group gives a warning.
        fixture.Folder.Write(Playroom.Engine.Settings.SettingsStore.FileName, "{ \"version\": 2, \"bools\": { \"b\": true }, \"ints\": { \"a\": 4 } }");

        Assert.Equal(4, fixture.Open().GetInt("a"));
        Assert.Empty(fixture.Log.Entries);
    }

    [Fact]
    public void A_save_that_cannot_write_logs_one_line_and_keeps_the_values()
    {
        using var fixture = new SettingsFixture();
        // A folder cannot be created beneath a plain file, which makes the save fail without any
        // change to permissions.
        var blocked = fixture.Folder.Write("blocked", "a file where the folder should be");
        // Built directly because the fixture's Open would use the root of the temporary folder,
        // which can be written.
        var store = new Playroom.Engine.Settings.SettingsStore(Path.Combine(blocked, "data"), fixture.Log);
        store.SetString("k", "v");

        Assert.False(store.Save());
        // The failed save left the values marked as changed, so this call tries again and logs its
        // own line: two saves, two entries.
        Assert.False(store.Save());

        Assert.Equal(2, fixture.Log.Entries.Count);
        Assert.All(fixture.Log.Entries, e => Assert.Contains("not saved", e.Text));
        Assert.Equal("v", store.GetString("k"));
    }

    [Fact]
    public void The_world_opens_its_settings_in_the_data_folder_it_was_given()
    {
        using var fixture = new SettingsFixture();
        var host = new Playroom.Engine.Hosting.HeadlessHost(dataFolder: fixture.Folder.Root);

        host.World.Settings.SetInt("x", 5);
        host.World.Settings.Save();

        Assert.Equal(fixture.Folder.Root, host.World.Settings.Folder);
        // Read through a separate store, so the 5 must have come from the file in that folder and
        // not from the world's memory.
        Assert.Equal(5, fixture.Open().GetInt("x"));
    }
}
