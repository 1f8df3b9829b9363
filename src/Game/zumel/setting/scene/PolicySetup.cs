using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using static Zumel.Setting.SettingsKit;

namespace Zumel.Setting;

/// <summary>
/// The policy and terms panel, as wide as the screen allows: a header with the document's title and
/// the close button, a text window below it through which the document scrolls (cut at its edges),
/// and under the text a link tile to the full document on the site. The window's collider starts a
/// drag; strips over the header and the bottom margin take taps there, so the link answers only
/// where it can be seen.
/// </summary>
internal static class PolicySetup
{
    public const int Order = 100;
    public const float PanelHeight = 1.88f, PanelShare = 0.94f;
    public const float WindowTop = -0.26f, WindowBottom = -1.86f, TextTop = -0.3f;
    public const float TextSize = 0.058f, LineSpacing = 1.3f;
    public static readonly Vector2 LinkTile = new(1.3f, 0.2f);

    const float WindowHeight = WindowTop - WindowBottom, WindowY = (WindowTop + WindowBottom) / 2f;
    const float ContentZ = -0.5f, LinkZ = -1f, BlockerZ = -1.5f, ExitZ = -2f;

    public static ViewPolicyAndTerms Build(World world, SceneObject root)
    {
        var frame = SubViewFrame.Create(world, root, "ViewPolicyAndTerms", bodyY: 0f, Order);
        var slider = frame.Slider;
        var panel = Sliced(world, slider, "Paper", Panel, PanelBorder, new Vector3(0f, -1f, 0.1f), new Vector2(1f, PanelHeight), Order + 1);
        panel.SceneObject.AddComponent(new ScreenWidthFit { _fraction = PanelShare, _sprite = panel });
        var title = Label(world, slider, "Title", "", new Vector3(0f, MainPanelSetup.ExitY - AViewOthers.ShownY, 0f), TitleSize * 0.9f, Ink, TextAlignment.MiddleCenter, Order + 3);

        var window = Node(world, "TextWindow", slider, new Vector3(0f, WindowY, ContentZ));
        var clip = window.AddComponent<ClipArea>();
        clip.Size = new Vector2(1f, WindowHeight);
        var area = Clickable<Button>(window, EButtonType.ScrollMoving, new Vector2(1f, WindowHeight));
        window.AddComponent(new ScreenWidthFit { _fraction = PanelShare, _clip = clip, _box = area.GetComponent<BoxCollider>() });
        var top = Node(world, "TextTop", window, new Vector3(0f, -WindowY, 0f));
        var body = Node(world, "Body", top, Vector3.Zero);
        var text = Label(world, body, "Text", "", new Vector3(0f, TextTop, 0f), TextSize, Ink, TextAlignment.UpperLeft, Order + 2);
        text.FontStyle = FontStyle.Regular;
        text.LineSpacing = LineSpacing;

        var link = Node(world, "Link", text.SceneObject, new Vector3(0f, 0f, LinkZ - ContentZ));
        SliceOnto(link.AddComponent<SpriteRenderer>(), TilePicture, TileBorder, LinkTile, Order + 2, Color.FromBytes(0x5A, 0x6F, 0xD8));
        Clickable<Button>(link, EButtonType.ToLinkPolicyAndTerms, LinkTile);
        Picture(world, link, "Icon", Folder + "icon_site", new Vector3(-LinkTile.X / 2f + 0.12f, 0f, -0.01f), Order + 3).Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var linkText = Label(world, link, "Label", "", new Vector3(0.06f, 0f, -0.01f), LabelSize, Color.White, TextAlignment.MiddleCenter, Order + 3);

        Blocker(world, slider, "Header", 0f, WindowTop);
        Blocker(world, slider, "Footer", WindowBottom, -2f);
        // The close button takes the main panel's close button's place, at the screen's top right corner, and covers it.
        var exitHolder = Node(world, "ExitHolder", slider, new Vector3(0f, MainPanelSetup.ExitY - AViewOthers.ShownY, ExitZ));
        exitHolder.AddComponent(new Stick { me_anchor = EStickAnchor._MIDDLE_RIGHT });
        var exit = CloseButton(world, exitHolder, new Vector3(-MainPanelSetup.ExitInset, 0f, 0f), Order + 4);

        return frame.Attach(new ViewPolicyAndTerms
        {
            mh_transBody = body.Transform,
            mh_textScroll = text,
            mh_transScrollLink = link.Transform,
            mh_textScrollLink = linkText,
            mh_textTitle = title,
        }, exit);
    }

    /// <summary>A strip across the screen from <paramref name="top"/> down to <paramref name="bottom"/> that takes taps and does nothing with them.</summary>
    static void Blocker(World world, SceneObject slider, string name, float top, float bottom)
    {
        var strip = Node(world, name, slider, new Vector3(0f, (top + bottom) / 2f, BlockerZ));
        var blocker = Clickable<Button>(strip, EButtonType.None, new Vector2(1f, top - bottom));
        strip.AddComponent(new ScreenWidthFit { _box = blocker.GetComponent<BoxCollider>() });
    }
}
