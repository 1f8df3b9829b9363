using System.Numerics;
using Playroom.Engine.Animation;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using static Zumel.Setting.SettingsKit;

namespace Zumel.Setting;

/// <summary>
/// The main panel: a white panel centred on the screen, titled "Settings", with two columns of
/// tiles — the music and sound switches, the language (with its flag) across both columns, the
/// privacy policy and the terms of use, more games and the maker's site — and the close button at
/// the top right corner of the screen. Each tile is one touch target of 378 × 86 px at 720p.
/// </summary>
internal static class MainPanelSetup
{
    public const float PanelWidth = 2.36f, PanelHeight = 1.62f;
    public const float ColumnX = 0.565f, TileWidth = 1.05f, TileHeight = 0.24f, WideWidth = 2 * ColumnX + TileWidth;
    public const float Row1 = 0.36f, Row2 = 0.06f, Row3 = -0.24f, Row4 = -0.54f;
    public const float ExitY = 0.84f, ExitInset = 0.16f;

    /// <summary>A short squash and a small overshoot: the press takes 1/3.4 s.</summary>
    public static KeyedCurve PressCurve() => new(new CurveKey(0f, 1f), new CurveKey(0.3f, 0.86f), new CurveKey(0.65f, 1.07f), new CurveKey(1f, 1f));

    public static ViewMain Build(World world, SceneObject root)
    {
        var view = world.CreateObject("ViewMain", root);
        var body = Node(world, "Body", view, Vector3.Zero);
        Sliced(world, body, "Panel", Panel, PanelBorder, new Vector3(0f, 0f, 1f), new Vector2(PanelWidth, PanelHeight), 0);
        Label(world, body, "Title", "Settings", new Vector3(0f, 0.66f, 0f), TitleSize, Ink, TextAlignment.MiddleCenter, 2);

        var music = Switch(world, body, "Music", "Music", "icon_music", EButtonType.Music, new Vector3(-ColumnX, Row1, 0f));
        var sound = Switch(world, body, "Sound", "Sound", "icon_sound", EButtonType.Sound, new Vector3(ColumnX, Row1, 0f));
        var language = TileButton<Button>(world, body, "Language", EButtonType.Language, new Vector3(0f, Row2, 0f), new Vector2(WideWidth, TileHeight), 1);
        Caption(world, language.SceneObject, "Language", "icon_language", WideWidth);
        var flag = Node(world, "Flag", language.SceneObject, new Vector3(WideWidth / 2f - 0.19f, 0f, -0.01f)).AddComponent<SpriteRenderer>();
        flag.SortingOrder = 3;
        var privacy = Action(world, body, "Privacy", "Privacy policy", "icon_privacy", EButtonType.Privacy, new Vector3(-ColumnX, Row3, 0f));
        var terms = Action(world, body, "Terms", "Terms of use", "icon_terms", EButtonType.Terms, new Vector3(ColumnX, Row3, 0f));
        var moreGames = Action(world, body, "MoreGames", "More games", "icon_moregames", EButtonType.MoreGame, new Vector3(-ColumnX, Row4, 0f));
        Action(world, body, "Site", "Our website", "icon_site", EButtonType.GoToSite, new Vector3(ColumnX, Row4, 0f));

        var exitHolder = Node(world, "ExitHolder", view, new Vector3(0f, ExitY, 0f));
        exitHolder.AddComponent(new Stick { me_anchor = EStickAnchor._MIDDLE_RIGHT });
        CloseButton(world, exitHolder, new Vector3(-ExitInset, 0f, -0.1f), 4);

        var main = new ViewMain
        {
            mh_transBodyF = body.Transform,
            m_widthBodyF = PanelWidth,
            mh_transButExitParent = exitHolder.Transform,
            mh_trans = body.Transform,
            mh_transMusic = music.Transform,
            mh_transSound = sound.Transform,
            mh_transPolicy = privacy.Transform,
            mh_transTerms = terms.Transform,
            mh_transLanguage = language.Transform,
            mh_transMoreGame = moreGames.Transform,
            mh_sprLaguage = flag,
            mc_butMusic = music,
            mc_butSound = sound,
            mac_click = PressCurve(),
        };
        view.AddComponent(main);
        return main;
    }

    static Button Action(World world, SceneObject body, string name, string text, string icon, EButtonType type, Vector3 position)
    {
        var tile = TileButton<Button>(world, body, name, type, position, new Vector2(TileWidth, TileHeight), 1);
        Caption(world, tile.SceneObject, text, icon, TileWidth);
        return tile;
    }

    /// <summary>A switch tile: the whole tile toggles; the switch itself sits at its right end.</summary>
    static ButtonAudio Switch(World world, SceneObject body, string name, string text, string icon, EButtonType type, Vector3 position)
    {
        var button = TileButton<ButtonAudio>(world, body, name, type, position, new Vector2(TileWidth, TileHeight), 1);
        var tile = button.SceneObject;
        Caption(world, tile, text, icon, TileWidth);
        var track = Picture(world, tile, "Switch", Track, new Vector3(TileWidth / 2f - 0.2f, 0f, -0.01f), 3);
        var knob = Picture(world, track.SceneObject, "Knob", Knob, new Vector3(ButtonAudio.KnobOn, 0f, -0.01f), 4);
        button.mh_sprBg = track;
        button.mh_transPoint = knob.Transform;
        return button;
    }

    /// <summary>The icon at a tile's left end and its name beside it.</summary>
    static void Caption(World world, SceneObject tile, string text, string icon, float tileWidth)
    {
        var left = -tileWidth / 2f;
        Picture(world, tile, "Icon", Folder + icon, new Vector3(left + 0.125f, 0f, -0.01f), 3);
        Label(world, tile, "Label", text, new Vector3(left + 0.235f, 0f, -0.01f), LabelSize, Ink, TextAlignment.MiddleLeft, 3);
    }
}
