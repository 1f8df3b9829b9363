using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;

namespace Zumel.Preloader;

/// <summary>
/// The preloader scene's set-up. A warm sunburst fills the screen; over it the maker's sun drops
/// onto its cloud, bounces, hops and winks with a jingle, the lettering "Zumel" fades in beneath it,
/// and a black sheet fades over everything before the game begins. One camera of size 1 over the
/// origin (two world units high), tagged as the main camera and carrying the <see cref="ZumelPreloader"/>.
/// The backdrop is painted wide enough for 21:9 and the camera clears to its rim colour, so any
/// screen shape, before and after a resize, shows no edge; the mark and the lettering sit on the
/// middle line, inside the narrowest (4:3) view.
/// </summary>
public static class PreloaderScene
{
    public const string Background = "preloader/background", LogoType = "preloader/logotype";

    public const int BackgroundOrder = -100, LogoTypeOrder = 10, FaderOrder = short.MaxValue;

    /// <summary>The backdrop's rim, and what the camera clears to.</summary>
    public static readonly Color ClearColor = Color.FromBytes(0xFF, 0xD9, 0xA6);

    /// <summary>The lettering in front of the mark (z −1) where they could meet; the preloader moves it in x and y only.</summary>
    const float LogoTypeZ = -2f;

    public static void Build(World world)
    {
        // The main scene comes next: on the real clock its code is compiled on workers while the logo plays.
        if (!world.Resources.DeterministicLoading) LevelManager_Warmup.Start(world);
        world.Templates.Register(ZumelPreloader.AnimePath, new PreloaderAnimeTemplate());
        var root = world.CreateObject("Preloader");
        root.AddComponent(new PreloaderResources { _pictures = [Background, LogoType] });
        var camera = world.CreateObject("Main Camera", root).AddComponent<Camera>();
        camera.SceneObject.Tag = ZumelPreloader.MainCameraTag;
        camera.IsMain = true;
        camera.OrthographicSize = 1f;
        camera.ClearColor = ClearColor;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        var background = ScenePictures.AddSprite(world, root, "Background", Background, new Vector3(0f, 0f, 5f), BackgroundOrder);
        var logoType = ScenePictures.AddSprite(world, root, "LogoType", LogoType, new Vector3(0f, 0f, LogoTypeZ), LogoTypeOrder);
        logoType.Color = Color.White.WithAlpha(0f);
        camera.SceneObject.AddComponent(new ZumelPreloader
        {
            mh_sprFon = background,
            mh_fader = AddFader(world, root),
            mh_sprLogoType = logoType,
            mh_transLogoType = logoType.Transform,
        });
    }

    /// <summary>A black sheet far larger than any view, in front of everything, inactive until the scene fades out.</summary>
    static SpriteRenderer AddFader(World world, SceneObject root)
    {
        var fader = world.CreateObject("Fader", root);
        fader.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        var renderer = fader.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(new Texture("fader", 1, 1, [255, 255, 255, 255]), 1f);
        renderer.Color = Color.Black;
        renderer.SortingOrder = FaderOrder;
        fader.SetActive(false);
        return renderer;
    }
}
