using System.Text.Json;
using Playroom.Engine.Audio;
using Playroom.Engine.Rendering;
using Playroom.Engine.Resources;

namespace Playroom.Engine.Tests.Resources;

public class ResourceStoreTests
{
    static object? LoadAs(Playroom.Engine.Resources.ResourceStore store, string type, string path) => type switch
    {
        nameof(Texture) => store.Load<Texture>(path),
        nameof(AudioClip) => store.Load<AudioClip>(path),
        nameof(TextResource) => store.Load<TextResource>(path),
        nameof(JsonDocument) => store.Load<JsonDocument>(path),
        _ => throw new ArgumentException(type),
    };

    [Theory]
    [InlineData(".png", nameof(Texture), true)]
    [InlineData(".jpg", nameof(Texture), false)]
    [InlineData(".wav", nameof(AudioClip), true)]
    [InlineData(".txt", nameof(TextResource), true)]
    [InlineData(".json", nameof(TextResource), true)]
    [InlineData(".csv", nameof(TextResource), true)]
    [InlineData(".xml", nameof(TextResource), true)]
    [InlineData(".bytes", nameof(TextResource), true)]
    [InlineData(".json", nameof(JsonDocument), true)]
    [InlineData(".txt", nameof(JsonDocument), true)]
    [InlineData(".png", nameof(TextResource), null)]
    [InlineData(".wav", nameof(Texture), null)]
    [InlineData(".bytes", nameof(JsonDocument), null)]
    [InlineData(".ogg", nameof(AudioClip), null)]
    [InlineData("", nameof(TextResource), null)]
    public void Each_type_finds_the_extensions_it_reads(string extension, string type, bool? decodes)
    {
        using var fixture = new StoreFixture();
        var bytes = SampleAssets.For(extension);
        fixture.Assets.Write("db/item" + extension, bytes);

        var asset = LoadAs(fixture.Store, type, "db/item");

        // null: the file is not looked for; false: it is found but is not a picture (a .jpg holding junk).
        Assert.Equal(decodes == true, asset is not null);
        if (decodes is null) fixture.AssertOneLogLine("'db/item' not found");
        if (decodes is false) fixture.AssertOneLogLine("'db/item' is damaged");
        if (asset is TextResource text) Assert.Equal(bytes, text.Bytes);
    }

    [Theory]
    [InlineData(nameof(TextResource), ".txt")]
    [InlineData(nameof(JsonDocument), ".json")]
    public void When_several_files_match_the_first_extension_in_the_search_order_wins(string type, string winner)
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("db/dbLanguage.txt", SampleAssets.Json(".txt"));
        fixture.Assets.Write("db/dbLanguage.json", SampleAssets.Json(".json"));

        var asset = LoadAs(fixture.Store, type, "db/dbLanguage");

        var text = asset is TextResource t ? t.Text : ((JsonDocument)asset!).RootElement.GetRawText();
        Assert.Contains(winner, text);
    }

    [Fact]
    public void A_path_with_its_extension_finds_the_same_file()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("db/Privacy.txt", "policy");

        Assert.Equal("policy", fixture.Store.Load<TextResource>("db/Privacy.txt")?.Text);
    }

    [Theory]
    [InlineData(nameof(Texture))]
    [InlineData(nameof(AudioClip))]
    [InlineData(nameof(TextResource))]
    [InlineData(nameof(JsonDocument))]
    public void A_missing_resource_is_one_error_naming_the_path_however_often_it_is_asked_for(string type)
    {
        using var fixture = new StoreFixture();

        Assert.Null(LoadAs(fixture.Store, type, "Sounds/Effects/NONE"));
        Assert.Null(LoadAs(fixture.Store, type, "Sounds/Effects/NONE"));
        Assert.Null(fixture.Store.LoadAsync<TextResource>("Sounds/Effects/NONE").Asset);
        fixture.RunBackground();
        fixture.Host.Step();

        fixture.AssertOneLogLine("'Sounds/Effects/NONE'");
        Assert.Equal((1, 0), (fixture.Log.ErrorCount, fixture.Log.WarningCount));
    }

    [Theory]
    [InlineData(nameof(Texture), ".png")]
    [InlineData(nameof(AudioClip), ".wav")]
    [InlineData(nameof(JsonDocument), ".json")]
    public void A_damaged_file_gives_null_and_one_log_line_naming_the_path(string type, string extension)
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("broken/file" + extension, "{ this is no " + type);

        Assert.Null(LoadAs(fixture.Store, type, "broken/file"));
        fixture.AssertOneLogLine("'broken/file' is damaged");
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("db/../../outside")]
    [InlineData("/tmp/outside")]
    [InlineData("db\\..\\..\\outside")]
    public void Paths_leaving_the_asset_folder_are_refused_with_one_log_line(string path)
    {
        using var fixture = new StoreFixture();
        fixture.Outside.Write("outside.txt", "secret");
        fixture.Assets.Write("db/keep.txt", "inside");

        Assert.Null(fixture.Store.Load<TextResource>(path));
        fixture.AssertOneLogLine("rejected");
    }

    [Fact]
    public void Pictures_decode_to_rgba_rows_from_the_top()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("db/iconFlag/English.png", SampleAssets.Png());
        fixture.Assets.Write("db/rgb.png", PngBytes.Rgb(1, 2, [10, 20, 30, 40, 50, 60]));

        var flag = fixture.Store.Load<Texture>("db/iconFlag/English")!;
        var rgb = fixture.Store.Load<Texture>("db/rgb")!;

        Assert.Equal(("db/iconFlag/English", 2, 2), (flag.Name, flag.Width, flag.Height));
        Assert.Equal([255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 128], flag.Pixels!.Span.ToArray());
        Assert.Equal([10, 20, 30, 255, 40, 50, 60, 255], rgb.Pixels!.Span.ToArray());
    }

    [Theory]
    [InlineData(100_000, 1)]
    [InlineData(1, 9000)]
    [InlineData(0, 4)]
    public void Pictures_of_absurd_size_are_refused_before_their_pixels_are_made(int width, int height)
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("huge.png", PngBytes.ClaimingSize(width, height));

        Assert.Null(fixture.Store.Load<Texture>("huge"));
        fixture.AssertOneLogLine("'huge' is damaged");
    }

    [Fact]
    public void A_picture_cut_short_is_damaged()
    {
        using var fixture = new StoreFixture();
        var png = PngBytes.Rgba(16, 16, new byte[16 * 16 * 4]);
        fixture.Assets.Write("cut.png", png[..(png.Length / 2)]);

        Assert.Null(fixture.Store.Load<Texture>("cut"));
        fixture.AssertOneLogLine("'cut'");
    }

    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i' }, "hi")]
    [InlineData(new byte[] { 0xFF, 0xFE, (byte)'h', 0, (byte)'i', 0 }, "hi")]
    [InlineData(new byte[] { 0xFE, 0xFF, 0, (byte)'h', 0, (byte)'i' }, "hi")]
    [InlineData(new byte[] { (byte)'h', 0xC3, 0xA4 }, "hä")]
    [InlineData(new byte[] { (byte)'h', 0xFF }, "h\uFFFD")]
    public void Text_is_read_by_its_byte_order_mark(byte[] bytes, string text)
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("db/Terms.txt", bytes);

        Assert.Equal(text, fixture.Store.Load<TextResource>("db/Terms")!.Text);
    }

    [Fact]
    public void Json_with_a_byte_order_mark_comments_and_trailing_commas_parses()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("db/dbLanguage.json", [0xEF, 0xBB, 0xBF, .. "{ // list\n \"Data\": [\"English=10\",], }"u8]);

        var document = fixture.Store.Load<JsonDocument>("db/dbLanguage")!;

        Assert.Equal("English=10", document.RootElement.GetProperty("Data")[0].GetString());
    }

    [Fact]
    public void The_same_instance_is_handed_out_until_unloaded_and_unloading_releases_textures()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("pic.png", SampleAssets.Png());
        fixture.Assets.Write("note.txt", "a");

        var first = fixture.Store.Load<Texture>("pic")!;
        Assert.Same(first, fixture.Store.Load<Texture>("pic"));
        Assert.NotNull(fixture.Store.Load<TextResource>("note"));
        Assert.Equal(2, fixture.Store.CachedCount);

        Assert.True(fixture.Store.Unload<Texture>("pic"));
        Assert.False(fixture.Store.Unload<Texture>("pic"));
        Assert.True(first.IsReleased);
        var second = fixture.Store.Load<Texture>("pic")!;
        Assert.NotSame(first, second);

        fixture.Store.UnloadAll();
        Assert.True(second.IsReleased);
        Assert.Equal(0, fixture.Store.CachedCount);
        Assert.Empty(fixture.Log.Entries);
    }

    [Fact]
    public void A_type_without_decoder_gives_null_with_one_log_line_and_a_decoder_can_be_added()
    {
        using var fixture = new StoreFixture();
        fixture.Assets.Write("preloader/anime.anim", "frames");

        Assert.Null(fixture.Store.Load<Uri>("preloader/anime"));
        fixture.AssertOneLogLine("no decoder");

        fixture.Store.Decoders.Add(new UriDecoder());
        Assert.Equal("frames", fixture.Store.Load<Uri>("preloader/anime")!.Fragment[1..]);
    }

    /// <summary>Stands for a kind of asset the engine does not know of by itself.</summary>
    sealed class UriDecoder : IAssetDecoder<Uri>
    {
        public IReadOnlyList<string> Extensions => [".anim"];

        public Uri Decode(string name, byte[] bytes) => new("asset:" + name + "#" + System.Text.Encoding.UTF8.GetString(bytes));
    }
}
