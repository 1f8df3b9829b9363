/*
 * Checks when pictures give up their pixels and when they leave the resource cache, without
 * opening a window. One test steps a HeadlessHost and then calls FrameShown, in that order, since
 * pixels go only after a frame has drawn them. The other records a level's resource set by hand
 * and releases it, to see what outlives the level.
 */
using System.Numerics;
using Playroom.Desktop.Ads;
using Playroom.Desktop.Rendering;
using Playroom.Engine.Hosting;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Tests;

/// <summary>How long the desktop host's pictures keep their pixels and their place in the cache.</summary>
public sealed class PictureLifetimeTests
{
    static readonly string GameAssets = Path.Combine(Path.GetDirectoryName(DesktopRun.GameDll)!, "Assets");

    [Fact]
    public void Headless_the_pixels_of_a_picture_go_once_a_frame_has_shown_it_and_the_others_keep_theirs()
    {
        var host = new HeadlessHost();
        host.World.CreateObject("camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, -10f);
        var shown = new Texture("shown", 4, 4, new byte[64]);
        // No sprite refers to this one, so the frame does not draw it.
        var hidden = new Texture("hidden", 4, 4, new byte[64]);
        host.World.CreateObject("sprite").AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(shown);
        var pictures = new HeadlessPictures(host.World.Render);

        host.Step();
        pictures.FrameShown();

        Assert.Null(shown.Pixels);
        Assert.NotNull(hidden.Pixels);
    }

    [Fact]
    public void The_ads_plugins_pictures_belong_to_no_scene_even_when_first_asked_for_while_a_level_is_built()
    {
        var host = new HeadlessHost(assetFolder: GameAssets);
        var resources = host.World.Resources;
        var level = resources.CreateSet("level", decodesInBackground: false);
        // From here on loads are recorded for the level, so a picture wrongly counted as the
        // level's would go with it at Release.
        resources.Recording = level;

        var close = new PictureBook(resources).Get(UiPicture.Close)!;
        resources.Release(level);

        Assert.False(close.Texture.IsReleased);
        Assert.True(resources.IsCached<Texture>(close.Texture.Name));
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
