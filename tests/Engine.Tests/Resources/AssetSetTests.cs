using Playroom.Engine.Audio;
using Playroom.Engine.Rendering;
using Playroom.Engine.Resources;
using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Tests.Resources;

/// <summary>Scenes' sets of pictures and clips: what they record, what letting one go frees, and decoding ahead of a scene.</summary>
public sealed class AssetSetTests : IDisposable
{
    readonly StoreFixture _fixture = new();

    public AssetSetTests()
    {
        foreach (var name in new[] { "room/wall", "room/lamp", "shared/button" }) _fixture.Assets.Write(name + ".png", SampleAssets.Png());
        _fixture.Assets.Write("Sounds/Effects/pop.wav", SampleAssets.Wav());
        _fixture.Assets.Write("db/note.txt", "hello");
    }

    ResourceStore Store => _fixture.Store;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_set_records_the_pictures_and_clips_loaded_into_it_found_in_the_cache_or_read_afresh()
    {
        var wall = Store.Load<Texture>("room/wall");
        var room = Store.CreateSet("room", decodesInBackground: false);
        Store.Recording = room;

        Assert.Same(wall, Store.Load<Texture>("room/wall"));
        Store.Load<Texture>("room/lamp");
        Store.Load<TextResource>("db/note");
        Store.Recording = null;
        Store.LoadFor<AudioClip>("Sounds/Effects/pop", room);
        Store.Load<Texture>("shared/button");

        Assert.Equal(3, room.Count);
        Assert.True(room.Contains<Texture>("room/wall") && room.Contains<Texture>("room/lamp") && room.Contains<AudioClip>("Sounds/Effects/pop"));
        Assert.False(room.Contains<TextResource>("db/note") || room.Contains<Texture>("shared/button"));
    }

    [Fact]
    public void Letting_a_set_go_releases_what_no_live_set_holds_and_the_cache_forgets_it()
    {
        var left = Store.CreateSet("kitchen", decodesInBackground: false);
        var wall = Store.LoadFor<Texture>("room/wall", left)!;
        var button = Store.LoadFor<Texture>("shared/button", left)!;
        var pop = Store.LoadFor<AudioClip>("Sounds/Effects/pop", left)!;
        var next = Store.CreateSet("start", decodesInBackground: false);
        Store.LoadFor<Texture>("shared/button", next);
        Store.Recording = left;

        Assert.Equal(2, Store.Release(left));
        Assert.Equal(0, Store.Release(left));

        Assert.Equal((true, true, false), (wall.IsReleased, pop.IsReleased, button.IsReleased));
        Assert.False(Store.IsCached<Texture>("room/wall") || Store.IsCached<AudioClip>("Sounds/Effects/pop"));
        Assert.Same(button, Store.Load<Texture>("shared/button"));
        Assert.Null(Store.Recording);
        var again = Store.Load<Texture>("room/wall")!;
        Assert.NotSame(wall, again);
        Assert.Equal(16, again.Pixels!.Length);
    }

    [Fact]
    public void A_picture_decoded_in_the_background_comes_at_once_with_its_size_and_its_pixels_by_the_main_thread_queue()
    {
        Store.DeterministicLoading = false;
        var room = Store.CreateSet("room", decodesInBackground: true);

        var wall = Store.LoadFor<Texture>("room/wall", room)!;

        Assert.Equal((2, 2, null), (wall.Width, wall.Height, wall.Pixels));
        Assert.Same(wall, Store.LoadFor<Texture>("room/wall", room));
        Assert.False(room.IsReady);
        _fixture.RunBackground();
        Assert.Null(wall.Pixels);
        Assert.False(room.IsReady);
        _fixture.Host.Step();
        Assert.True(room.IsReady);
        Assert.Equal(Store.Load<Texture>("room/lamp")!.Pixels!.Span.ToArray(), wall.Pixels!.Span.ToArray());
        Assert.Empty(_fixture.Log.Entries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_half_detail_a_picture_keeps_its_size_and_holds_half_its_texels_each_way(bool inBackground)
    {
        var pixels = new byte[128 * 128 * 4];
        new Random(3).NextBytes(pixels);
        _fixture.Assets.Write("room/floor.png", PngBytes.Rgba(128, 128, pixels));
        Store.PictureDetail = PictureDetail.For(720);
        var room = Store.CreateSet("room", inBackground);

        var floor = Store.LoadFor<Texture>("room/floor", room)!;
        var button = Store.LoadFor<Texture>("shared/button", room)!;
        Assert.True(room.IsReady);

        Assert.Equal((128, 128, 64, 64), (floor.Width, floor.Height, floor.PixelWidth, floor.PixelHeight));
        Assert.Equal(PictureDetail.Halve(pixels, 128, 128), floor.Pixels!.Span.ToArray());
        Assert.Equal((2, 2), (button.PixelWidth, button.PixelHeight));
    }

    [Fact]
    public void Deterministic_loading_is_ready_when_first_asked_even_if_no_worker_took_the_work()
    {
        var room = Store.CreateSet("room", decodesInBackground: true);
        var wall = Store.LoadFor<Texture>("room/wall", room)!;
        var lamp = Store.LoadFor<Texture>("room/lamp", room)!;

        Assert.True(room.IsReady);

        Assert.NotNull(wall.Pixels);
        Assert.NotNull(lamp.Pixels);
        _fixture.RunBackground();
        _fixture.Host.Step();
        Assert.Same(wall, Store.Load<Texture>("room/wall"));
    }

    [Theory]
    [InlineData("damaged", "is damaged")]
    [InlineData("gone", "could not be read")]
    public void A_picture_whose_pixels_cannot_be_had_stays_empty_is_one_error_and_is_not_handed_out_again(string how, string why)
    {
        _fixture.Assets.Write("room/cut.png", how == "damaged" ? PngBytes.ClaimingSize(16, 16) : PngBytes.Rgba(16, 16, new byte[16 * 16 * 4]));
        var room = Store.CreateSet("room", decodesInBackground: true);

        var cut = Store.LoadFor<Texture>("room/cut", room)!;
        if (how == "gone") File.Delete(Path.Combine(_fixture.Assets.Root, "room", "cut.png"));
        Assert.True(room.IsReady);

        Assert.Equal((16, null), (cut.Width, cut.Pixels));
        Assert.False(Store.IsCached<Texture>("room/cut"));
        _fixture.AssertOneLogLine($"'room/cut' {why}");
        Assert.Equal(1, _fixture.Log.ErrorCount);
    }

    [Fact]
    public void At_most_two_workers_decode_for_a_set_and_they_take_every_picture()
    {
        Store.DeterministicLoading = false;
        var room = Store.CreateSet("room", decodesInBackground: true);

        var pictures = new[] { "room/wall", "room/lamp", "shared/button" }.Select(p => Store.LoadFor<Texture>(p, room)!).ToArray();

        Assert.Equal(2, _fixture.PendingWork);
        _fixture.RunBackground();
        _fixture.Host.Step();
        Assert.True(room.IsReady);
        Assert.All(pictures, p => Assert.NotNull(p.Pixels));
    }

    [Fact]
    public void A_prefetch_decodes_what_the_last_visit_held_and_the_scene_then_finds_it_cached()
    {
        var firstVisit = Store.CreateSet("room", decodesInBackground: true);
        var wall = Store.LoadFor<Texture>("room/wall", firstVisit)!;
        Store.LoadFor<AudioClip>("Sounds/Effects/pop", firstVisit);
        Store.LoadFor<Texture>("shared/button", firstVisit);
        Assert.True(firstVisit.IsReady);
        var hub = Store.CreateSet("hub", decodesInBackground: false);
        var button = Store.LoadFor<Texture>("shared/button", hub);
        Store.Release(firstVisit);
        Assert.True(wall.IsReleased);

        var secondVisit = Store.CreateSet("room", decodesInBackground: true);
        Store.Prefetch(secondVisit, firstVisit);
        Assert.False(Store.IsCached<Texture>("room/wall"));
        Assert.True(secondVisit.IsReady);

        Assert.Equal(3, secondVisit.Count);
        Assert.NotNull(Store.Load<Texture>("room/wall")!.Pixels);
        Assert.False(Store.Load<AudioClip>("Sounds/Effects/pop")!.IsReleased);
        Assert.Same(button, Store.Load<Texture>("shared/button"));
        Store.Release(hub);
        Assert.False(button!.IsReleased);
    }

    [Fact]
    public void A_rig_read_ahead_on_a_worker_is_the_skeleton_a_read_on_the_main_thread_gives_and_belongs_to_the_set()
    {
        const string Rig = "rigs/arm";
        _fixture.Assets.Write(Rig + ".json", SkeletonReaderWarmUp.Sample);
        var reads = new CountedReads<SkeletonData>(Store.Decoders.Find<SkeletonData>()!);
        Store.Decoders.Add(reads);
        Store.DeterministicLoading = false;
        var room = Store.CreateSet("room", decodesInBackground: true);

        Store.Prefetch<SkeletonData>(room, Rig);
        Store.Prefetch<SkeletonData>(room, Rig);

        Assert.False(Store.IsCached<SkeletonData>(Rig));
        Assert.False(room.IsReady);
        _fixture.RunBackground();
        _fixture.Host.Step();
        Assert.True(room.IsReady);
        Assert.True(room.Contains<SkeletonData>(Rig));
        var ahead = Store.Load<SkeletonData>(Rig)!;
        Assert.Equal(1, reads.Count);
        Assert.True(SkeletonJson.TryRead(SkeletonReaderWarmUp.Sample, out var onMainThread, out var error), error);
        Assert.Equal(SkeletonJson.Write(onMainThread), SkeletonJson.Write(ahead));

        Store.Prefetch<SkeletonData>(Store.CreateSet("hub", decodesInBackground: true), Rig);
        Assert.Equal(0, _fixture.PendingWork);
        Store.Release(room);
        Assert.True(Store.IsCached<SkeletonData>(Rig));
    }

    /// <summary>Counts the files decoded, on whichever thread.</summary>
    sealed class CountedReads<T>(IAssetDecoder<T> decoder) : IAssetDecoder<T> where T : class
    {
        int _count;

        public int Count => Volatile.Read(ref _count);

        public IReadOnlyList<string> Extensions => decoder.Extensions;

        public T Decode(string name, byte[] bytes)
        {
            Interlocked.Increment(ref _count);
            return decoder.Decode(name, bytes);
        }
    }

    [Fact]
    public void Work_for_a_set_let_go_before_it_arrived_is_dropped()
    {
        Store.DeterministicLoading = false;
        var visit = Store.CreateSet("room", decodesInBackground: true);
        var wall = Store.LoadFor<Texture>("room/wall", visit)!;
        Store.LoadFor<Texture>("room/lamp", visit);
        Store.Release(visit);
        var again = Store.CreateSet("room", decodesInBackground: true);
        Store.Prefetch(again, visit);
        Store.Release(again);

        _fixture.RunBackground();
        _fixture.Host.Step();

        Assert.Null(wall.Pixels);
        Assert.Equal(0, Store.CachedCount);
    }
}
