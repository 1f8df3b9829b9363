/*
 * Builds a small tree of objects: the panel carries the clip area, and below it hang the paper and
 * a body that holds the text. The scroller sits on the body, so the text moves while the panel,
 * its clipping and the paper stay put.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Desktop.Demo;

/// <summary>
/// A grown-ups' reading panel: a long rich text (faces, colours, sizes, language names in their own
/// scripts) that scrolls up through a paper panel and is cut at its edges.
/// </summary>
internal static class DemoPolicyPanel
{
    static readonly Vector2 PanelSize = new(1.3f, 0.9f);

    const string Markup =
        "<size=140%><b>Privacy policy</b></size>\n" +
        "We collect <b>no</b> personal data. <i>Settings</i> such as <color=#C0392B>music</color> and " +
        "<color=#2E86C1>sound</color> stay on this device, and <b><i>only grown-ups</i></b> can open this panel. " +
        "Words <size=150%>grow</size> and <size=70%>shrink</size> on one baseline.\n\n" +
        "<size=120%><b>Languages</b></size>\n" +
        "English, Deutsch, Français, Español, Polski, Čeština, Türkçe, Tiếng Việt, Русский, Українська, Ελληνικά.\n\n" +
        "A tag that is not one stays as written: <u>like this</u>, and <noparse><b></noparse> shows itself. " +
        "<color=#27AE6080>Half-seen green</color> fades with the panel.\n\n" +
        "The full text is on the web site; the link under this text opens it in the browser.";

    public static void Add(World world, Vector3 position)
    {
        var panel = world.CreateObject("PolicyPanel");
        panel.Transform.LocalPosition = position;
        panel.AddComponent<ClipArea>().Size = PanelSize;

        var paper = world.CreateObject("Paper").AddComponent<SpriteRenderer>();
        paper.SceneObject.SetParent(panel);
        // One white pixel at one pixel per unit gives a sprite one unit wide and high, so the
        // scale below is the paper's size in units, and the colour tints the white.
        paper.Sprite = Sprite.FromTexture(new Texture("demo/paper", 1, 1, [255, 255, 255, 255]), 1f);
        paper.Color = Color.FromBytes(0xFF, 0xF8, 0xEC, 0xF0);
        paper.Transform.LocalScale = new Vector3(PanelSize.X, PanelSize.Y, 1f);
        paper.Layer = RenderLayer.UI;

        var body = world.CreateObject("Body");
        body.SetParent(panel);
        var text = world.CreateObject("Text").AddComponent<TextLabel>();
        text.SceneObject.SetParent(body);
        // The offset leaves 4% of the width free at the left, and the wrap width of 92% leaves the
        // same at the right: 0.052 units each.
        text.Transform.LocalPosition = new Vector3(-PanelSize.X * 0.46f, PanelSize.Y * 0.5f - 0.02f, 0f);
        text.Alignment = TextAlignment.UpperLeft;
        text.FontStyle = FontStyle.Regular;
        text.FontSize = 0.055f;
        text.LineSpacing = 1.15f;
        text.WrapWidth = PanelSize.X * 0.92f;
        text.Color = Color.FromBytes(0x3A, 0x2E, 0x28);
        text.Text = Markup;
        text.Layer = RenderLayer.UI;
        text.SortingOrder = 1;

        var scroller = body.AddComponent<DemoScroller>();
        // Read the height only after the font size, line spacing, wrap width and text are set,
        // since it depends on them. The text's top starts at 0.43; with a height of 2 the body
        // travels 1.55, which leaves the text's end at about -0.02, near the panel's middle,
        // before it starts over.
        scroller.Travel = text.PreferredHeight - PanelSize.Y * 0.5f;
    }
}
