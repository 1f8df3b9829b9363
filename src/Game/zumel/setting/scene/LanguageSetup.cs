using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using static Zumel.Setting.SettingsKit;

namespace Zumel.Setting;

/// <summary>
/// The language panel: titled "Language", hanging from the top of the screen so that its buttons,
/// two columns 1.1 apart and rows 0.25 apart from 0.5 below the top, take four rows for the seven
/// shipped languages. Each button is 360 × 76 px at 720p with the flag and the language's own name.
/// </summary>
internal static class LanguageSetup
{
    public const int Order = 200;
    public const float PanelWidth = 2.36f, PanelTop = -0.07f, PanelHeight = 1.42f;

    public static ViewLanguage Build(World world, SceneObject root)
    {
        var frame = SubViewFrame.Create(world, root, "ViewLanguage", bodyY: 0f, Order);
        var body = frame.Body;
        Sliced(world, body, "Panel", Panel, PanelBorder, new Vector3(0f, PanelTop - PanelHeight / 2f, 0.1f), new Vector2(PanelWidth, PanelHeight), Order + 1);
        Label(world, body, "Title", "Language", new Vector3(0f, -0.24f, 0f), TitleSize, Ink, TextAlignment.MiddleCenter, Order + 3);
        var exit = CloseButton(world, body, new Vector3(PanelWidth / 2f - 0.13f, PanelTop - 0.13f, -0.2f), Order + 4);
        return frame.Attach(new ViewLanguage
        {
            mh_transBodyF = body.Transform,
            m_widthBodyF = PanelWidth,
            mc_buttonLanguageOR = new ButtonLanguageTemplate(),
        }, exit);
    }
}

/// <summary>One language button: a tile tinted by its selection, the flag at its left, the name beside it in white.</summary>
internal sealed class ButtonLanguageTemplate : Template
{
    public const float Width = 1f, Height = 0.21f;

    public override string Name => "ButtonLanguage";

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        const int order = LanguageSetup.Order + 2;
        var tile = root.AddComponent<SpriteRenderer>();
        SliceOnto(tile, TilePicture, TileBorder, new Vector2(Width, Height), order, ButtonLanguage.ColorNotSelected);
        var button = Clickable<ButtonLanguage>(root, EButtonType.Language, new Vector2(Width, Height));
        var flag = Node(world, "Flag", root, new Vector3(-Width / 2f + 0.15f, 0f, -0.01f)).AddComponent<SpriteRenderer>();
        flag.SortingOrder = order + 1;
        flag.Transform.LocalScale = new Vector3(0.78f, 0.78f, 1f);
        button.mh_trans_ = root.Transform;
        button.mh_sprBG = tile;
        button.mh_sprFlag = flag;
        button.m_textName = Label(world, root, "Name", "", new Vector3(-Width / 2f + 0.29f, 0f, -0.01f), 0.072f, Color.White, TextAlignment.MiddleLeft, order + 1);
    }
}
