/*
 * Checks that a kept client id survives a write that stops before its temporary file is renamed
 * into place. Each Open builds a new store on the same folder and log, as a restart would, so an
 * id read through a second store must come from disk. BeforeReplace is the hook that makes a write
 * fail at that point.
 */
using Playroom.Desktop.Ads;
using Playroom.Engine.Logging;
using Playroom.Engine.Settings;

namespace Playroom.Desktop.Tests.Ads;

public sealed class ClientIdStoreTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("playroom-ads-id-").FullName;
    readonly Log _log = new();

    string FilePath => Path.Combine(_folder, ClientIdStore.FileName);

    [Fact]
    public void A_write_cut_off_before_its_rename_leaves_the_kept_id_whole()
    {
        var kept = Open().ClientId;
        var store = Open();
        store.BeforeReplace = () => throw new IOException("power cut");

        Assert.False(store.Keep(Guid.NewGuid().ToString("D")));

        // The failure is reported through a false result and one log entry, not by an exception
        // reaching the caller.
        Assert.Contains("power cut", Assert.Single(_log.Entries).Text);
        Assert.Equal([ClientIdStore.FileName], FilesInFolder());
        Assert.Equal(kept, Open().ClientId);
    }

    [Fact]
    public void A_first_write_cut_off_keeps_the_id_for_this_run_and_leaves_no_half_written_file()
    {
        var store = Open();
        store.BeforeReplace = () => throw new IOException("power cut");

        var id = store.ClientId;

        Assert.Matches("^[0-9a-f-]{36}$", id);
        // The folder stays empty, so the second read can only repeat an id held in memory.
        Assert.Equal(id, store.ClientId);
        Assert.Empty(FilesInFolder());
    }

    [Fact]
    public void A_write_that_never_reached_its_rename_is_discarded_at_the_next_start()
    {
        var kept = Open().ClientId;
        // Plants truncated JSON under the temporary name; the next store must delete it without a
        // note.
        File.WriteAllText(AtomicFile.TempPath(FilePath), "{ \"ClientId\": \"half");

        Assert.Equal(kept, Open().ClientId);
        Assert.Equal([ClientIdStore.FileName], FilesInFolder());
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own folder and log.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    ClientIdStore Open() => new(_folder, _log);

    IEnumerable<string?> FilesInFolder() => Directory.GetFiles(_folder).Select(Path.GetFileName);
}
