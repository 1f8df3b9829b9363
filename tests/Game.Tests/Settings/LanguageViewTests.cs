/*
 * Opens the settings overlay, passes the gate and works the language view through taps, then
 * compares the view, the main panel and the stored id. OpenLanguages takes a fresh overlay to the
 * open view; tests of a missing or short list stay on the main panel, where the language tile is
 * disabled. Values that must be there when the scene starts are stored through the before
 * callback. Time has to be stepped after a tap, since presses and slides take several frames.
 */
using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Zumel.Setting;

namespace Playroom.Game.Tests.Settings;

/// <summary>The language view: its buttons from the shipped list, a choice taking effect at once, and a missing or changed list.</summary>
public sealed class LanguageViewTests
{
    /// <summary>
    /// Returns the overlay it was given, so the caller can create, open and own it in one using
    /// line.
    /// </summary>
    static OverlayScene OpenLanguages(OverlayScene overlay)
    {
        overlay.PassGate();
        overlay.Tap(overlay.MainButton(EButtonType.Language));
        // Covers the press and then the slide; the main panel is inactive from there on.
        overlay.Seconds(Button.PressDuration + 0.5f);
        Assert.False(overlay.Main._isActive);
        return overlay;
    }

    [Fact]
    public void Seven_languages_fill_four_rows_of_two_columns_the_seventh_alone_on_the_left()
    {
        using var overlay = OpenLanguages(new OverlayScene());
        var buttons = overlay.Language.ml_buttonLanguageItems;

        Assert.Equal(7, overlay.Language._dbLanguageDataCount);
        // Item i sits at x -0.55 when i is even and 0.55 when odd, and at y -0.5 - 0.25 * (i / 2)
        // in whole rows. The seventh, i = 6, comes to (-0.55, -1.25).
        Assert.Equal(
            [new(-0.55f, -0.5f, -0.1f), new(0.55f, -0.5f, -0.1f), new(-0.55f, -0.75f, -0.1f), new(0.55f, -0.75f, -0.1f),
             new(-0.55f, -1f, -0.1f), new(0.55f, -1f, -0.1f), new(-0.55f, -1.25f, -0.1f)],
            buttons.Select(b => Round(b.Transform.LocalPosition)));
        Assert.Equal(["English", "Deutsch", "Français", "Español", "Italiano", "Português", "Русский"], buttons.Select(b => b.m_textName!.Text));
        Assert.All(buttons, b => Assert.NotNull(b.mh_sprFlag!.Sprite));
        Assert.Equal([true, false, false, false, false, false, false], buttons.Select(b => b._isSelected));
        // These are world heights, unlike the local ones above: the lowest row must still lie on
        // the screen when the view is open.
        Assert.All(buttons, b => Assert.InRange(b.Transform.Position.Y, -0.9f, 0.9f));
    }

    [Fact]
    public void A_choice_counts_at_once_marks_its_button_and_shows_its_flag_on_the_main_panel()
    {
        using var overlay = OpenLanguages(new OverlayScene());
        var german = overlay.Language.ml_buttonLanguageItems[1];

        overlay.Tap(german);
        overlay.Seconds(Button.PressDuration + 0.05f);

        Assert.Equal(15, ZumelSetting.GetLanguage(overlay.World));
        Assert.True(german._isSelected);
        Assert.Single(overlay.Language.ml_buttonLanguageItems, b => b._isSelected);
        // Compares by reference, so it relies on Load giving the same texture object for the same
        // path.
        Assert.Same(overlay.World.Resources.Load<Texture>("db/iconFlag/German"), overlay.Main.mh_sprLaguage!.Sprite!.Texture);
        // A choice does not close the view; its exit does.
        Assert.True(overlay.Language.SceneObject.ActiveSelf);

        overlay.Tap(overlay.Language.mh_objButExit!.GetComponent<Button>()!);
        overlay.Seconds(0.35f);
        Assert.False(overlay.Language.SceneObject.ActiveSelf);
        Assert.True(overlay.Main._isActive);
    }

    [Fact]
    public void Without_a_list_the_language_is_42_the_button_grey_and_inert_and_no_flag_shows()
    {
        // This folder has no language list, so GetLanguage falls back to 42.
        using var folder = new LanguageListFolder(null);
        using var overlay = new OverlayScene(assetFolder: folder.Path);
        overlay.PassGate();
        var tile = overlay.Main.mh_transLanguage!.SceneObject;

        Assert.Equal(42, ZumelSetting.GetLanguage(overlay.World));
        Assert.Equal(ZumelSetting.GetColor(false), tile.GetComponent<SpriteRenderer>()!.Color);
        Assert.False(tile.GetComponent<Collider>()!.Enabled);
        Assert.Null(overlay.Main.mh_sprLaguage!.Sprite);
        Assert.Empty(overlay.Language.ml_buttonLanguageItems);

        // Taps the point on the screen where the tile is. Its collider is disabled, so the touch
        // finds no button there.
        overlay.Tap(OverlayScene.Centre(tile.GetComponent<Button>()!));
        overlay.Seconds(1f);
        Assert.False(overlay.Language.SceneObject.ActiveSelf);
        Assert.True(overlay.Main._isActive);
    }

    [Fact]
    public void One_language_is_no_choice_the_button_stays_grey()
    {
        using var folder = new LanguageListFolder(LanguageListFolder.List("English=10"));
        using var overlay = new OverlayScene(assetFolder: folder.Path);

        Assert.Equal(10, ZumelSetting.GetLanguage(overlay.World));
        // The view needs at least two languages to be worth opening, so a list of one disables the
        // tile just as a missing list does.
        Assert.False(overlay.Main.mh_transLanguage!.SceneObject.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void A_stored_language_missing_from_the_list_shows_no_flag_and_no_selection_and_stays_stored()
    {
        // Id 8 is in none of the seven entries. It is stored before the scene starts, so the views
        // meet it on their first refresh.
        using var overlay = OpenLanguages(new OverlayScene(before: w => ZumelSetting.SetLanguage(w.Settings, 8)));

        Assert.Null(overlay.Main.mh_sprLaguage!.Sprite);
        Assert.DoesNotContain(overlay.Language.ml_buttonLanguageItems, b => b._isSelected);
        Assert.Equal(8, ZumelSetting.GetLanguage(overlay.World));
    }

    [Fact]
    public void A_stored_42_becomes_the_first_listed_language_when_the_list_is_there_again()
    {
        // Unlike other unlisted ids, such as 8 above, a stored 42 counts as unsettled and is
        // worked out again from the list, here to 10.
        using var overlay = new OverlayScene(before: w => ZumelSetting.SetLanguage(w.Settings, 42));

        Assert.Equal(10, ZumelSetting.GetLanguage(overlay.World));
    }

    /// <summary>
    /// Four decimals remove float error from the computed positions, so they can be compared
    /// exactly with the literals.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
