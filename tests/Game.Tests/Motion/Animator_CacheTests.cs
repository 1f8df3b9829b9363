/*
 * Checks how Animator_Cache swaps an animator's built-in clips for replacements read from JSON
 * resources. A test writes or damages a clip file in a temporary asset folder, adds a cache
 * through AddCache, calls Cache and steps the host until IsCache holds, because loading ends in a
 * later frame. It then compares the animator's clips by length or by reference with the built-in
 * ones. The test runner makes a new instance of the class for each test, so folder, host and clips
 * are not shared between tests.
 */
using Playroom.Engine.Animation;
using Playroom.Game.Motion;

namespace Playroom.Game.Tests.Motion;

public sealed class Animator_CacheTests : IDisposable
{
    const string Folder = "anims/finger";

    readonly string _assets = Directory.CreateTempSubdirectory("playroom-motion-").FullName;
    readonly MotionHost _host;
    /// <summary>
    /// Both built-in clips last 0.25 s, while the replacement written by the constructor lasts 0.75
    /// s, so the length alone tells which one the animator holds.
    /// </summary>
    readonly KeyframeClip _show = MotionHost.Clip("Tutorial_Show", 0.25f);
    readonly KeyframeClip _hide = MotionHost.Clip("Tutorial_Hide", 0.25f);

    public Animator_CacheTests()
    {
        _host = new MotionHost(_assets);
        WriteClip("Tutorial_Show", 0.75f);
    }

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    /// <summary>A replacement clip resource "anims/finger/&lt;name&gt;.json" of <paramref name="length"/> seconds.</summary>
    void WriteClip(string name, float length)
    {
        Directory.CreateDirectory(Path.Combine(_assets, Folder));
        // With two dollar signs only double braces insert values, so the single JSON braces stay
        // as they are. The time of the last key sets the clip's length, and the leading comment
        // line has to be accepted by the reader.
        File.WriteAllText(Path.Combine(_assets, Folder, name + ".json"), $$"""
            // a replacement, slower than the built-in clip
            { "name": "{{name}}", "tracks": [ { "property": "alpha", "keys": [[0, 0], [{{length}}, 1]] } ] }
            """);
    }

    Animator_Cache AddCache(params KeyframeClip[] clips)
    {
        var animator = _host.AddAnimator("finger", clips);
        var cache = animator.SceneObject.AddComponent<Animator_Cache>();
        cache._path = Folder;
        cache.Init(animator);
        return cache;
    }

    [Fact]
    public void Clips_found_in_the_resources_replace_the_animator_s_and_a_missing_one_is_logged_and_kept()
    {
        var cache = AddCache(_show, _hide);
        var animator = cache._animator!;
        var completions = 0;

        cache.Cache(() => completions++);
        Assert.False(cache.IsCache);
        _host.StepUntil(() => cache.IsCache);

        Assert.Equal(1, completions);
        Assert.Equal(0.75f, animator.GetClipLength("Tutorial_Show"));
        Assert.Same(_hide, animator.GetClip("Tutorial_Hide"));
        // The built-in hide clip has no file: exactly one log line names its resource path, and
        // the lookup by that path gives null although the animator still plays the clip.
        Assert.Single(_host.Host.Log.Entries, e => e.Text == "AnimCacheError = anims/finger/Tutorial_Hide");
        Assert.Same(animator.GetClip("Tutorial_Show"), cache.GetAnimationClip("anims/finger/Tutorial_Show"));
        Assert.Null(cache.GetAnimationClip("anims/finger/Tutorial_Hide"));

        // Once cached, a second call runs its callback before returning, without a step, and does
        // not run the first callback again.
        var again = 0;
        cache.Cache(() => again++);
        Assert.Equal((1, 1), (completions, again));
    }

    [Fact]
    public void A_clip_one_cache_loaded_serves_every_other_cache_at_once()
    {
        var first = AddCache(_show);
        first.Cache(null);
        _host.StepUntil(() => first.IsCache);
        // With the resources unloaded and the file deleted, the second cache can only get the clip
        // from what the first one loaded.
        _host.Host.World.Resources.UnloadAll();
        File.Delete(Path.Combine(_assets, Folder, "Tutorial_Show.json"));

        var second = AddCache(_show);
        var completed = false;
        second.Cache(() => completed = true);

        // No step lies between the call and this check, so a shared clip has to complete
        // synchronously.
        Assert.True(completed && second.IsCache);
        Assert.Same(first._animator!.GetClip("Tutorial_Show"), second._animator!.GetClip("Tutorial_Show"));
        Assert.Empty(_host.Host.Log.Entries);
    }

    [Fact]
    public void A_damaged_clip_file_is_logged_and_the_clip_kept()
    {
        // Overwrites the valid file from the constructor with JSON that parses but lacks its
        // tracks.
        File.WriteAllText(Path.Combine(_assets, Folder, "Tutorial_Show.json"), """{ "name": "Tutorial_Show" }""");
        var cache = AddCache(_show);

        cache.Cache(null);
        _host.StepUntil(() => cache.IsCache);

        Assert.Same(_show, cache._animator!.GetClip("Tutorial_Show"));
        // Two entries are expected: the reader's reason, and the same line that a missing file
        // gives.
        Assert.Contains(_host.Host.Log.Entries, e => e.Text.Contains("\"tracks\" is missing"));
        Assert.Contains(_host.Host.Log.Entries, e => e.Text == "AnimCacheError = anims/finger/Tutorial_Show");
    }

    [Fact]
    public void Caching_without_an_animator_logs_one_line()
    {
        var cache = _host.Host.World.CreateObject("bare").AddComponent<Animator_Cache>();

        cache.Cache(() => Assert.Fail("no replacement was made"));

        Assert.False(cache.IsCache);
        Assert.Contains("no animator", Assert.Single(_host.Host.Log.Entries).Text);
    }
}
