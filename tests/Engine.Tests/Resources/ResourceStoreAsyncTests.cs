using System.Text.Json;
using Playroom.Engine.Audio;
using Playroom.Engine.Rendering;
using Playroom.Engine.Resources;

namespace Playroom.Engine.Tests.Resources;

public class ResourceStoreAsyncTests
{
    [Fact]
    public void A_request_is_done_only_after_its_work_ran_and_a_frame_finished_it()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("Sounds/Music/menu.wav", SampleAssets.Wav());

        var request = fixture.Store.LoadAsync<AudioClip>("Sounds/Music/menu");
        Assert.Equal((false, 0f, 1), (request.IsDone, request.Progress, fixture.PendingWork));

        fixture.RunBackground();
        Assert.False(request.IsDone);
        Assert.InRange(request.Progress, 0.9f, 0.99f);
        Assert.Null(request.Asset);

        fixture.Host.Step();
        Assert.Equal((true, 1f, null), (request.IsDone, request.Progress, request.Error));
        Assert.Same(request.Asset, fixture.Store.Load<AudioClip>("Sounds/Music/menu"));
        Assert.Empty(fixture.Log.Entries);
    }

    [Fact]
    public void Work_on_real_worker_threads_reaches_done()
    {
        using var fixture = new StoreFixture(manualBackground: false);
        fixture.Assets.Write("db/iconFlag/English.png", SampleAssets.Png());

        var request = fixture.Store.LoadAsync<Texture>("db/iconFlag/English");
        var progress = new List<float>();
        fixture.StepUntilDone(() =>
        {
            progress.Add(request.Progress);
            return request.IsDone;
        });

        Assert.Equal(2, request.Asset!.Width);
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1f, request.Progress);
    }

    [Theory]
    [InlineData("db/missing", "not found")]
    [InlineData("../db/escape", "rejected")]
    public void A_failed_request_is_done_with_its_error_and_one_log_line(string path, string why)
    {
        using var fixture = new StoreFixture();

        var request = fixture.Store.LoadAsync<TextResource>(path);
        fixture.RunBackground();
        fixture.Host.Step();

        Assert.Equal((true, 1f, null), (request.IsDone, request.Progress, request.Asset));
        Assert.Contains(why, request.Error);
        Assert.Contains(path, request.Error);
        fixture.AssertOneLogLine(path);
    }

    [Fact]
    public void Asking_again_while_loading_shares_the_request_and_a_cached_asset_is_done_at_once()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("db/Privacy.txt", "text");

        var first = fixture.Store.LoadAsync<TextResource>("db/Privacy");
        Assert.Same(first, fixture.Store.LoadAsync<TextResource>("db/Privacy"));
        Assert.Equal(1, fixture.PendingWork);
        fixture.RunBackground();
        fixture.Host.Step();

        var again = fixture.Store.LoadAsync<TextResource>("db/Privacy");
        Assert.NotSame(first, again);
        Assert.True(again.IsDone);
        Assert.Same(first.Asset, again.Asset);
    }

    [Fact]
    public void A_synchronous_load_that_finishes_first_wins_and_the_request_hands_out_its_instance()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("pic.png", SampleAssets.Png());

        var request = fixture.Store.LoadAsync<Texture>("pic");
        var loaded = fixture.Store.Load<Texture>("pic");
        fixture.RunBackground();
        fixture.Host.Step();

        Assert.Same(loaded, request.Asset);
        Assert.Equal(1, fixture.Store.CachedCount);
    }

    [Fact]
    public void Typed_json_reads_through_a_source_generated_contract_sync_and_async()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("db/dbLanguage.txt", "{ \"Data\": [\"English=10\", \"German=15\",] }");

        var list = fixture.Store.Load("db/dbLanguage", LanguageListJson.Default.LanguageList);
        var request = fixture.Store.LoadAsync("db/dbLanguage", LanguageListJson.Default.LanguageList);

        Assert.Equal(["English=10", "German=15"], list!.Data);
        Assert.True(request.IsDone);
        Assert.Same(list, request.Asset);
    }

    [Theory]
    [InlineData("null", "null")]
    [InlineData("[1, 2]", "LanguageList")]
    [InlineData("{ \"Data\": 5 }", "Data")]
    public void Json_that_does_not_fit_the_record_gives_null_and_one_line(string json, string why)
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("db/dbLanguage.json", json);

        Assert.Null(fixture.Store.Load("db/dbLanguage", LanguageListJson.Default.LanguageList));
        fixture.AssertOneLogLine("'db/dbLanguage' is damaged");
        Assert.Contains(why, fixture.Log.Entries[0].Text);
    }

    [Fact]
    public void Unloading_a_json_document_disposes_it()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("config.json", "{}");
        var document = fixture.Store.Load<JsonDocument>("config")!;

        fixture.Store.Unload<JsonDocument>("config");

        Assert.Throws<ObjectDisposedException>(() => document.RootElement.GetRawText());
    }
}
