/*
 * Checks where LevelManager finds a level's template and how the loading scene's bar and the cover
 * follow one another, using small zip bundles written to a temporary folder. An entry's text is
 * the name of a template: the bundle path's url picks the zip, its name picks the entry, and the
 * text found there is matched against _bundleTemplates. Each test builds a GameTestWorld over that
 * folder, configures the manager in the BuildMain callback and steps until the wanted probe scene
 * is live. Templates from the two sources carry different names, so the live scene's name tells
 * which source was used.
 */
using System.IO.Compression;
using System.Text;
using Playroom.Engine.Rendering;
using Playroom.Game.Framework;

namespace Playroom.Game.Tests.Framework;

public sealed class LevelLoadingTests : IDisposable
{
    /// <summary>
    /// A new Guid for each instance keeps tests apart: xUnit constructs the class anew for each
    /// test case, and each one writes and deletes its own folder.
    /// </summary>
    readonly string _assets = Path.Combine(Path.GetTempPath(), "playroom-game-bundles", Guid.NewGuid().ToString("N"));

    public LevelLoadingTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "bundles"));
        WriteBundle("bundles/levels.zip", ("kitchen.txt", "BundleKitchen"), ("start.txt", "BundleStart"), ("loading.txt", "ProbeLoading"));
        // Three bytes cannot form a zip archive, so opening this bundle fails although the file
        // exists.
        File.WriteAllBytes(Path.Combine(_assets, "bundles/broken.zip"), [1, 2, 3]);
    }

    /// <summary>
    /// Runs after the test method, whose using has by then disposed the world that reads from this
    /// folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_assets, true);

    /// <summary>
    /// Create mode expects that the file does not exist yet and allows one open entry at a time, so
    /// each entry's stream is closed at the end of its loop pass, before the next is created.
    /// </summary>
    void WriteBundle(string path, params (string Name, string Text)[] entries)
    {
        using var zip = ZipFile.Open(Path.Combine(_assets, path), ZipArchiveMode.Create);
        foreach (var (name, text) in entries)
        {
            using var stream = zip.CreateEntry(name).Open();
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
    }

    /// <summary>
    /// The url is relative to the assets folder, and the name is the entry's name without its .txt
    /// ending.
    /// </summary>
    static LevelManager_BundleAsset InBundle(LEVEL_TYPE level, string url, string name) =>
        new() { _levelType = level, _bundlePath = new LevelManager_BundlePath { _url = url, _name = name } };

    /// <summary>
    /// Each row gives a description, the mode, the level asked for, a key that picks the bundle
    /// setup in the test, and the name of the scene expected. Bathroom is in neither list, so it
    /// shows the last resort: the first template, ProbeStart, in template mode, and the first
    /// bundle entry, BundleKitchen, in bundle mode.
    /// </summary>
    public static TheoryData<string, LevelManager.INSTANTIATE_TYPE, LEVEL_TYPE, string, string> Fallbacks => new()
    {
        { "built-in level", LevelManager.INSTANTIATE_TYPE.template, LEVEL_TYPE.Kitchen, "levels", "ProbeKitchen" },
        { "missing from the templates: the first template", LevelManager.INSTANTIATE_TYPE.template, LEVEL_TYPE.Bathroom, "levels", "ProbeStart" },
        { "no templates at all: the level's bundle", LevelManager.INSTANTIATE_TYPE.template, LEVEL_TYPE.Kitchen, "no templates", "BundleKitchen" },
        { "level in a bundle", LevelManager.INSTANTIATE_TYPE.bundleAssets, LEVEL_TYPE.Start, "levels", "BundleStart" },
        { "missing from the bundles: the first bundle entry", LevelManager.INSTANTIATE_TYPE.bundleAssets, LEVEL_TYPE.Bathroom, "levels", "BundleKitchen" },
        { "bundle with an empty path: the templates", LevelManager.INSTANTIATE_TYPE.bundleAssets, LEVEL_TYPE.Kitchen, "empty path", "ProbeKitchen" },
        { "bundle that cannot be read: the templates", LevelManager.INSTANTIATE_TYPE.bundleAssets, LEVEL_TYPE.Kitchen, "broken", "ProbeKitchen" },
        { "bundle without the scene: the templates", LevelManager.INSTANTIATE_TYPE.bundleAssets, LEVEL_TYPE.Kitchen, "wrong name", "ProbeKitchen" },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void The_level_template_is_found_in_the_documented_order(string _, LevelManager.INSTANTIATE_TYPE mode, LEVEL_TYPE level, string bundles, string expected)
    {
        using var world = new GameTestWorld(_assets);
        world.BuildMain(m =>
        {
            m._defaultInstantiate = mode;
            m._loadFromAwake = true;
            m._levelAwake = level;
            // Start comes first here while Kitchen comes first among the bundles, so the two
            // "first entry" fallbacks lead to different levels and cannot be mistaken for each
            // other.
            m._templates = bundles == "no templates" ? [] : [new ProbeTemplate(LEVEL_TYPE.Start), new ProbeTemplate(LEVEL_TYPE.Kitchen)];
            m._bundleTemplates = [new ProbeTemplate(LEVEL_TYPE.Kitchen, name: "BundleKitchen"), new ProbeTemplate(LEVEL_TYPE.Start, name: "BundleStart")];
            // The default arm serves both "levels" and "no templates"; the latter differs only in
            // its empty template list above.
            m._bundleAssets = bundles switch
            {
                "empty path" => [InBundle(LEVEL_TYPE.Kitchen, "", "kitchen")],
                "broken" => [InBundle(LEVEL_TYPE.Kitchen, "bundles/broken.zip", "kitchen")],
                "wrong name" => [InBundle(LEVEL_TYPE.Kitchen, "bundles/levels.zip", "bedroom")],
                _ => [InBundle(LEVEL_TYPE.Kitchen, "bundles/levels.zip", "kitchen"), InBundle(LEVEL_TYPE.Start, "bundles/levels.zip", "start")],
            };
        });
        Assert.True(world.StepUntil(() => GameMainClass.instance is not null, 600));
        Assert.Equal(expected, GameMainClass.instance!.Name);
    }

    [Fact]
    public void A_full_bar_twice_restarts_the_cover_and_the_next_level_comes_once_the_cover_is_opaque()
    {
        using var world = new GameTestWorld(_assets);
        var loadingTemplate = new ProbeLoadingTemplate(0f);
        world.BuildMain(m =>
        {
            m._defaultInstantiate = LevelManager.INSTANTIATE_TYPE.bundleAssets;
            m._loadFromAwake = true;
            m._levelAwake = LEVEL_TYPE.Start;
            m._bundleTemplates = [new ProbeTemplate(LEVEL_TYPE.Kitchen, name: "BundleKitchen"), new ProbeTemplate(LEVEL_TYPE.Start, next: LEVEL_TYPE.Kitchen, name: "BundleStart"), loadingTemplate];
            m._bundleAssets = [InBundle(LEVEL_TYPE.Start, "bundles/levels.zip", "start"), InBundle(LEVEL_TYPE.Kitchen, "bundles/levels.zip", "kitchen")];
            m._loading = new LevelManager_Loading { _isUse = true, _bundlePath = new LevelManager_BundlePath { _url = "bundles/levels.zip", _name = "loading" } };
        });
        // Waits for the first scene's Start call and not merely for its existence, so that the
        // change is asked for by a scene that is already running.
        Assert.True(world.StepUntil(() => GameMainClass.instance is ProbeScene started && started.Calls.Contains("Start"), 600));
        GameMainClass.instance!.SetLevelNext();
        Assert.True(world.StepUntil(() => GameMainClass.instance is ProbeScene { _levelCur: LEVEL_TYPE.Kitchen }, 1200));
        world.Step(2);
        var loading = Assert.IsType<ProbeLoading>(LevelManager.instance!._loading.Loading);
        Assert.Equal(1, loadingTemplate.Built);
        // In bundle mode the loading scene reports completion twice, and each report starts the
        // cover again. The next scene must still see an opaque cover when it is initialised, which
        // CoverAtInit recorded.
        Assert.Equal(2, loading.Changes);
        Assert.Equal(1f, loading.Fraction);
        Assert.Equal(1f, ((ProbeScene)GameMainClass.instance).CoverAtInit);
        // The loading scene is kept for the next change, so it is switched off and not destroyed.
        Assert.False(loading.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_minimum_time_in_template_mode_the_bar_jumps_full_and_covers_at_once_on_completion()
    {
        using var world = new GameTestWorld(_assets);
        var loadingTemplate = new ProbeLoadingTemplate(0f);
        world.BuildMain(m =>
        {
            m._loadFromAwake = true;
            m._levelAwake = LEVEL_TYPE.Start;
            m._templates = [new ProbeTemplate(LEVEL_TYPE.Start, next: LEVEL_TYPE.Kitchen), new ProbeTemplate(LEVEL_TYPE.Kitchen)];
            m._loading = new LevelManager_Loading { _isUse = true, _loadingTemplate = loadingTemplate };
        });
        Assert.True(world.StepUntil(() => GameMainClass.instance is ProbeScene started && started.Calls.Contains("Start"), 600));
        GameMainClass.instance!.SetLevelNext();
        // The pattern matches only while exactly one completion has been counted, so the world
        // stops at the step in which the bar fills.
        Assert.True(world.StepUntil(() => LevelManager.instance!._loading.Loading is ProbeLoading { Changes: 1 }, 600));
        var loading = (ProbeLoading)LevelManager.instance!._loading.Loading!;
        var bar = loading.SceneObject.FindChild("Bar")!.GetComponent<SpriteRenderer>()!;
        // A width of 2 is the full bar. The cover has been asked for in this same step but has not
        // begun to darken, hence the 0 below.
        Assert.Equal(2f, bar.Size.X);
        Assert.Equal(0f, CameraFadeController.instance!.Alpha);
        Assert.True(world.StepUntil(() => GameMainClass.instance is ProbeScene { _levelCur: LEVEL_TYPE.Kitchen }, 600));
        // Still one after the next level has come, where bundle mode counts two.
        Assert.Equal(1, loading.Changes);
    }
}
