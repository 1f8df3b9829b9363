/*
 * Routes each press on the settings overlay's first panel to a stored switch, a sub-view, the ads
 * object or the way out. ZumelSetting calls Init and then Show when its scene starts; Init passes
 * on to the three sub-views, and Show raises the parental gate while this panel is still locked.
 * The lock is m_isActive: Update does nothing until SetActive(true) is called. Most actions are
 * callbacks handed to the button's Click, and settings go through ZumelSetting's static methods
 * over World.Settings.
 */
using System.Numerics;
using Playroom.Engine.Animation;
using Playroom.Engine.Physics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Zumel.Ads;

namespace Zumel.Setting;

/// <summary>
/// The overlay's main panel: the music and sound switches, the language button with the chosen
/// language's flag, policy, terms, more games, the maker's site and the exit. It takes clicks only
/// once the parental gate is passed and while no other panel is shown over it.
/// </summary>
public sealed class ViewMain : AView, IViewMain
{
    public const float PortraitExitScale = 0.64f;

    public static IViewMain? mc_this;

    public ViewParentControl? mc_parentControl;
    public ViewPolicyAndTerms? mc_policyAndTerms;
    public ViewLanguage? mc_language;

    public Transform? mh_transButExitParent;
    public Transform? mh_trans;
    public Transform? mh_transMusic;
    public Transform? mh_transSound;
    public Transform? mh_transPolicy;
    public Transform? mh_transTerms;
    public Transform? mh_transLanguage;
    public Transform? mh_transMoreGame;

    public SpriteRenderer? mh_sprLaguage;
    public ButtonAudio? mc_butMusic;
    public ButtonAudio? mc_butSound;

    /// <summary>A button's scale over its normalised press time 0 … 1.</summary>
    public KeyedCurve? mac_click;

    /// <summary>
    /// The lock shared by Update and ExitButton; Show closes it and SetActive sets it either way.
    /// </summary>
    bool m_isActive;

    public static IViewMain? _get => mc_this;

    public bool _isActive => m_isActive;

    public override void Init()
    {
        mc_this = this;
        mc_parentControl?.Init();
        mc_policyAndTerms?.Init();
        mc_language?.Init();
        // Reading a switch that was never written also stores it as 1, so a first run starts with
        // both on.
        mc_butMusic?.Init(ZumelSetting.GetMusic(World.Settings));
        mc_butSound?.Init(ZumelSetting.GetSound(World.Settings));
        // With one language or none there is nothing to choose, so the button turns grey and its
        // collider is disabled. A missing language view counts as zero.
        if (LanguageCount <= 1 && mh_transLanguage?.SceneObject is { } language)
        {
            if (language.GetComponent<SpriteRenderer>() is { } background) background.Color = ZumelSetting.GetColor(false);
            if (language.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        }
        ReadOrientation();
        SetOrientation();
    }

    public override void SetOrientation()
    {
        base.SetOrientation();
        if (mh_transButExitParent is null) return;
        // Read after the base call, so a body scale set there counts: a body at 0.8 gives the exit
        // 0.64, one at 1 or a missing body gives 1.
        var scale = mh_transBodyF is { LocalScale.X: < 1f } ? PortraitExitScale : 1f;
        mh_transButExitParent.LocalScale = new Vector3(scale, scale, mh_transButExitParent.LocalScale.Z);
    }

    public override void Show()
    {
        // Locked again on every show, before the gate appears, so an earlier unlock doesn't carry
        // over.
        m_isActive = false;
        base.Show();
        ShowFlag(ZumelSetting.GetLanguage(World));
        mc_parentControl?.Show();
    }

    public override void Update()
    {
        if (m_isActive) base.Update();
    }

    public override void OnClick(Button _button)
    {
        switch (_button._eButtonType)
        {
            case EButtonType.Exit:
                _button.Click(ExitScena);
                break;
            case EButtonType.Music:
                // Worked out once, so the stored value and the one the button receives agree: a
                // stored 1 gives false here and SetMusic writes 0.
                var music = !ZumelSetting.GetMusic(World.Settings);
                mc_butMusic?.Click(() => ZumelSetting.SetMusic(World.Settings, music), music);
                break;
            case EButtonType.Sound:
                var sound = !ZumelSetting.GetSound(World.Settings);
                mc_butSound?.Click(() => ZumelSetting.SetSound(World.Settings, sound), sound);
                break;
            case EButtonType.Privacy or EButtonType.Terms:
                var document = _button._eButtonType;
                _button.Click(() =>
                {
                    // The type goes in before Show, which picks the link's wording from it.
                    mc_policyAndTerms?.SetType(document);
                    mc_policyAndTerms?.Show();
                });
                break;
            // With fewer than two languages no case matches and the press does nothing.
            case EButtonType.Language when LanguageCount >= 2:
                _button.Click(() => mc_language?.Show());
                break;
            case EButtonType.MoreGame:
                // At once, without the press animation; the click still tells the grown-up it was heard.
                SettingsSound.Click(World);
                ZumelAds.mi_ads?.MoreGames();
                break;
            case EButtonType.GoToSite:
                _button.Click(OpenSite);
                break;
        }
    }

    /// <summary>The main panel's flag becomes the chosen language's and the choice is stored.</summary>
    public void SetLanguage(int _languageID)
    {
        ShowFlag(_languageID);
        ZumelSetting.SetLanguage(World.Settings, _languageID);
    }

    /// <summary>
    /// Without a curve the scale stays at 1.
    /// </summary>
    public float GetClickTime(float _t) => mac_click?.Evaluate(_t) ?? 1f;

    public void SetActive(bool _isActive) => m_isActive = _isActive;

    /// <summary>
    /// Null while locked, so the base class gets no exit button from here until the panel is
    /// unlocked.
    /// </summary>
    protected override Button? ExitButton => m_isActive ? mh_transButExitParent?.SceneObject.GetComponentInChildren<Button>() : null;

    public void ExitScena() => ZumelSetting._get?.FadeOutToGame();

    protected override void OnDestroyed()
    {
        // Cleared only if it still points here, so a newer panel that has registered itself is
        // kept.
        if (mc_this == this) mc_this = null;
    }

    int LanguageCount => mc_language?._dbLanguageDataCount ?? 0;

    void ShowFlag(int languageID)
    {
        if (mh_sprLaguage is not null) mh_sprLaguage.Sprite = mc_language?.GetLanguageIcon(languageID);
    }

    void OpenSite()
    {
        var site = ZumelAds.mi_ads?._urlYourSite ?? "";
        if (site.Length == 0) World.Log.Info("Settings: the ads configuration names no site address; nothing to open");
        else World.Platform.OpenUrl(site);
    }
}
