/*
 * Checks loading zip archives as asset bundles through the store, from the request to the assets
 * inside and their release. A StoreFixture supplies the asset folder, the log and a host; by
 * default its background work waits until RunBackground is called, and a request is completed only
 * by a later Step, so tests decide when each stage happens. Failures are expected as null results
 * or request errors with a log line, not as exceptions. The later tests feed in archives with bad
 * names, false sizes and damaged bytes.
 */
using System.Text.Json;
using Playroom.Engine.Audio;
using Playroom.Engine.Rendering;
using Playroom.Engine.Resources;

namespace Playroom.Engine.Tests.Resources;

public class AssetBundleTests
{
    /// <summary>
    /// One entry for each kind of asset the tests load, in different folders and with mixed case in
    /// the names.
    /// </summary>
    static byte[] KitchenBundle() => ZipBytes.Of(
        ("Kitchen.json", SampleAssets.Json()),
        ("art/plate.png", SampleAssets.Png()),
        ("Sounds/bite.wav", SampleAssets.Wav()),
        ("notes/readme.txt", "hello"u8.ToArray()));

    /// <summary>
    /// Both calls are needed, in this order: the background work reads the archive, then the step
    /// hands the result to the request.
    /// </summary>
    static AssetBundle Download(StoreFixture fixture, string location)
    {
        var request = fixture.Store.LoadBundleAsync(location);
        fixture.RunBackground();
        fixture.Host.Step();
        Assert.True(request.IsDone);
        // Throwing with the request's own error makes a failed set-up say why, where a null bundle
        // would only break some later line.
        return request.Asset ?? throw new Xunit.Sdk.XunitException($"no bundle: {request.Error}");
    }

    [Fact]
    public void A_download_reports_progress_and_is_done_in_a_later_frame()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("bundles/kitchen.zip", KitchenBundle());

        var request = fixture.Store.LoadBundleAsync("bundles/kitchen.zip");
        Assert.Equal((false, 0f), (request.IsDone, request.Progress));
        // Frames alone do not finish the request while its background work has not run.
        fixture.Host.Step(3);
        Assert.False(request.IsDone);

        fixture.RunBackground();
        // The work is over, but progress stops at 0.99 until a frame delivers the bundle, so a
        // progress of 1 goes together with IsDone.
        Assert.Equal((false, 0.99f), (request.IsDone, request.Progress));
        fixture.Host.Step();

        Assert.Equal((true, 1f, null), (request.IsDone, request.Progress, request.Error));
        // Ordinal order puts capitals before small letters, hence "Sounds" ahead of "art".
        Assert.Equal(["Kitchen.json", "Sounds/bite.wav", "art/plate.png", "notes/readme.txt"], request.Asset!.AssetNames.Order(StringComparer.Ordinal));
        Assert.Empty(fixture.Log.Entries);
    }

    [Fact]
    public void A_download_on_worker_threads_reaches_done()
    {
        using var fixture = new StoreFixture(manualBackground: false);
        fixture.Assets.Write("bundles/kitchen.zip", KitchenBundle());

        var request = fixture.Store.LoadBundleAsync("bundles/kitchen.zip");
        // Even with real worker threads the host has to be stepped, as the request becomes done in
        // a frame.
        fixture.StepUntilDone(() => request.IsDone);

        Assert.NotNull(request.Asset);
    }

    [Theory]
    [InlineData("bundles/kitchen.zip")]
    [InlineData("bundles/kitchen")]
    [InlineData("file://{assets}/bundles/kitchen.zip")]
    public void A_bundle_is_found_by_path_with_or_without_extension_or_by_file_address(string location)
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("bundles/kitchen.zip", KitchenBundle());

        // Attribute arguments must be constants, so the folder, known only at run time, is filled
        // in here.
        var bundle = Download(fixture, location.Replace("{assets}", fixture.Assets.Root));

        Assert.True(bundle.IsLoaded);
    }

    [Fact]
    public void Assets_load_by_name_with_or_without_extension_and_stay_the_same_instance()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("bundles/kitchen.zip", KitchenBundle());
        var bundle = Download(fixture, "bundles/kitchen.zip");

        var plate = bundle.LoadAsset<Texture>("art/plate");
        Assert.Same(plate, bundle.LoadAsset<Texture>("art/plate"));
        Assert.Equal((2, 2), (plate!.Width, plate.Height));
        // Under the name with its extension the pixels are compared, not the instance.
        Assert.Equal(plate.Pixels!.Span.ToArray(), bundle.LoadAsset<Texture>("art/plate.png")!.Pixels!.Span.ToArray());
        Assert.Equal(2, bundle.LoadAsset<AudioClip>("Sounds/bite")!.FrameCount / 2);
        Assert.Equal("hello", bundle.LoadAsset<TextResource>("notes/readme")!.Text);
        Assert.Equal(JsonValueKind.Object, bundle.LoadAsset<JsonDocument>("Kitchen")!.RootElement.ValueKind);
        // The same entry was just read as a JsonDocument; asking with type information gives a
        // typed object from it instead.
        Assert.Equal("English=10", bundle.LoadAsset("Kitchen.json", LanguageListJson.Default.LanguageList)!.Data[0]);
        Assert.Empty(fixture.Log.Entries);
    }

    [Fact]
    public void A_missing_or_damaged_asset_in_a_bundle_gives_null_and_one_line()
    {
        using var fixture = new StoreFixture();
        // Three bytes cannot be a PNG, but the archive around them is sound, so the bundle opens
        // and only loading the asset fails.
        fixture.Assets.Write("b.zip", ZipBytes.Of(("bad.png", [1, 2, 3])));
        var bundle = Download(fixture, "b.zip");

        Assert.Null(bundle.LoadAsset<Texture>("bad"));
        fixture.AssertOneLogLine("'bad' is damaged");
        Assert.Null(bundle.LoadAsset<Texture>("nothing"));
        // The second entry, since the damaged asset above has already logged the first.
        Assert.Contains("'nothing' not found in bundle 'b.zip'", fixture.Log.Entries[1].Text);
        Assert.Equal(2, fixture.Log.ErrorCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unloading_closes_the_bundle_and_releases_its_assets_only_when_asked(bool releaseAssets)
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("bundles/kitchen.zip", KitchenBundle());
        var bundle = Download(fixture, "bundles/kitchen.zip");
        var plate = bundle.LoadAsset<Texture>("art/plate")!;

        bundle.Unload(releaseAssets);
        // A second unload must change nothing and log nothing; the one line expected below comes
        // from loading an asset after the unload.
        bundle.Unload(releaseAssets);

        Assert.Equal(releaseAssets, plate.IsReleased);
        Assert.False(bundle.IsLoaded);
        Assert.Empty(bundle.AssetNames);
        Assert.Null(bundle.LoadAsset<Texture>("art/plate"));
        fixture.AssertOneLogLine("was unloaded");
    }

    public static TheoryData<string, byte[]?, string> FailedDownloads => new()
    {
        { "bundles/none.zip", null, "not found" },
        { "bundles/junk.zip", "this is not a zip archive at all"u8.ToArray(), "could not be opened" },
        { "bundles/cut.zip", KitchenBundle()[..200], "could not be opened" },
        { "bundles/empty.zip", [], "could not be opened" },
    };

    [Theory]
    [MemberData(nameof(FailedDownloads))]
    public void A_missing_or_damaged_archive_fails_the_request_with_one_line(string location, byte[]? bytes, string why)
    {
        using var fixture = new StoreFixture();
        // Null stands for a file that is never written, as opposed to the empty array, which
        // writes an empty file.
        if (bytes is not null) fixture.Assets.Write(location, bytes);

        var request = fixture.Store.LoadBundleAsync(location);
        fixture.RunBackground();
        fixture.Host.Step();

        Assert.Equal((true, null), (request.IsDone, request.Asset));
        Assert.Contains(why, request.Error);
        fixture.AssertOneLogLine(location);
    }

    [Theory]
    [InlineData("../outside.zip")]
    [InlineData("/etc/outside.zip")]
    [InlineData("file://{outside}/outside.zip")]
    [InlineData("file://{assets}/../outside.zip")]
    [InlineData("https://example.com/kitchen.zip")]
    [InlineData("jar:file:///app.apk!/assets/kitchen.zip")]
    public void Locations_outside_the_asset_folder_fail_at_once_with_one_line(string location)
    {
        using var fixture = new StoreFixture();
        // A sound archive is placed in the outside folder, so that refusing its address cannot be
        // mistaken for a file not found.
        fixture.Outside.Write("outside.zip", KitchenBundle());
        location = location.Replace("{outside}", fixture.Outside.Root).Replace("{assets}", fixture.Assets.Root);

        var request = fixture.Store.LoadBundleAsync(location);

        // Neither background work nor a frame has run: the refusal comes from the call itself and
        // nothing was queued.
        Assert.Equal((true, null, 0), (request.IsDone, request.Asset, fixture.PendingWork));
        fixture.AssertOneLogLine("rejected");
    }

    [Fact]
    public void Entries_that_could_leave_the_archive_are_left_out_with_one_line()
    {
        using var fixture = new StoreFixture();
        // Four names climb out by "..", start at the root or name a drive; "a/../../up.txt" goes
        // down one folder and up two. The backslash name is harmless and is kept with forward
        // slashes.
        fixture.Assets.Write("evil.zip", ZipBytes.Of(
            ("../escape.txt", "x"u8.ToArray()),
            ("/rooted.txt", "x"u8.ToArray()),
            ("a/../../up.txt", "x"u8.ToArray()),
            ("C:/drive.txt", "x"u8.ToArray()),
            ("windows\\style.txt", "ok"u8.ToArray()),
            ("fine.txt", "ok"u8.ToArray())));

        var bundle = Download(fixture, "evil.zip");

        Assert.Equal(["fine.txt", "windows/style.txt"], bundle.AssetNames.Order(StringComparer.Ordinal));
        // Must be checked before the load of "../escape" below, because asking for an unknown name
        // logs a line too.
        var line = Assert.Single(fixture.Log.Entries).Text;
        Assert.All(new[] { "../escape.txt", "/rooted.txt", "a/../../up.txt", "C:/drive.txt" }, name => Assert.Contains(name, line));
        Assert.Null(bundle.LoadAsset<TextResource>("../escape"));
        Assert.Equal("ok", bundle.LoadAsset<TextResource>("windows/style")!.Text);
    }

    [Fact]
    public void A_flood_of_bad_entries_is_summed_up_in_one_short_line()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("flood.zip", ZipBytes.Of([.. Enumerable.Range(0, 500).Select(i => ($"../x{i}", new byte[] { 1 }))]));

        Download(fixture, "flood.zip");

        var line = Assert.Single(fixture.Log.Entries).Text;
        // Ten names are written out and the other 490 only counted, so the line stays short
        // however many entries are bad.
        Assert.EndsWith("and 490 more", line);
        Assert.InRange(line.Length, 100, 1000);
    }

    [Fact]
    public void Entries_claiming_an_absurd_size_are_left_out_with_one_line()
    {
        using var fixture = new StoreFixture();
        // The five-byte entry is made to claim 4,294,967,280 bytes. It is dropped on the claim
        // alone, when the bundle is opened.
        fixture.Assets.Write("bomb.zip", ZipBytes.ClaimingSize(ZipBytes.Of(("big.txt", "small"u8.ToArray())), 0xFFFF_FFF0));

        var bundle = Download(fixture, "bomb.zip");

        Assert.Empty(bundle.AssetNames);
        fixture.AssertOneLogLine("'big.txt'");
    }

    /// <summary>
    /// The text is 12 bytes long, so one claim is too small and one too large. Both are modest
    /// enough for the entry to be listed, and the mismatch shows only when it is read.
    /// </summary>
    [Theory]
    [InlineData(4u)]
    [InlineData(40u)]
    public void An_entry_whose_size_lies_is_damaged_when_loaded(uint claimed)
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("lie.zip", ZipBytes.ClaimingSize(ZipBytes.Of(("short.txt", "twelve bytes"u8.ToArray())), claimed));
        var bundle = Download(fixture, "lie.zip");

        Assert.Null(bundle.LoadAsset<TextResource>("short"));
        fixture.AssertOneLogLine("'short' is damaged");
    }

    [Fact]
    public void An_entry_with_damaged_bytes_fails_its_checksum()
    {
        using var fixture = new StoreFixture();
        // Stored without compression, the text stands in the archive as it is and can be found and
        // altered.
        var zip = ZipBytes.Of(("note.txt", "hello hello hello"u8.ToArray()), stored: true);
        // ASCII decoding gives one character per byte, so the index in the string is also the
        // index in the array. Flipping bit 0x20 turns 'h' into 'H': the length stays right and
        // only the checksum can tell.
        zip[System.Text.Encoding.ASCII.GetString(zip).IndexOf("hello", StringComparison.Ordinal)] ^= 0x20;
        fixture.Assets.Write("rot.zip", zip);
        var bundle = Download(fixture, "rot.zip");

        Assert.Null(bundle.LoadAsset<TextResource>("note"));
        fixture.AssertOneLogLine("checksum");
    }
}
