using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using static Zumel.Setting.SettingsKit;

namespace Zumel.Setting;

/// <summary>
/// The settings overlay's scene (build index 1): its own camera (size 1, so the view is 2 units high
/// and centred on the origin), a calm backdrop, the main panel, the three panels that slide over it
/// and the fader in front of everything. The scene root comes first so that it starts before the
/// views it sets going. Nothing plays music here; buttons click as they are pressed.
/// </summary>
public static class ZumelSettingScene
{
    public const string RootName = "ZumelSetting";
    public const int FaderOrder = 1000;
    public const float FaderZ = -5f;

    public static readonly Color ClearColor = Color.FromBytes(0xDE, 0xE5, 0xEF);

    public static ZumelSetting Build(World world)
    {
        var root = world.CreateObject(RootName);
        var setting = root.AddComponent<ZumelSetting>();
        AddCamera(world, root);
        var background = Picture(world, root, "Background", Background, new Vector3(0f, 0f, 5f), -100);
        background.SceneObject.AddComponent(new ScreenCover { _spriteRenderer = background });

        var main = MainPanelSetup.Build(world, root);
        main.mc_parentControl = GateSetup.Build(world, root);
        main.mc_language = LanguageSetup.Build(world, root);
        main.mc_policyAndTerms = PolicySetup.Build(world, root);
        setting.mc_main = main;

        var fader = Cover(world, root, "Fader", Sheet, FaderZ, FaderOrder, Color.Black.WithAlpha(0f));
        fader.SceneObject.SetActive(false);
        setting.mh_fader = fader;
        return setting;
    }

    static void AddCamera(World world, SceneObject root)
    {
        var camera = world.CreateObject("Main Camera", root).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 1f;
        camera.ClearColor = ClearColor;
        camera.IsMain = true;
    }
}
