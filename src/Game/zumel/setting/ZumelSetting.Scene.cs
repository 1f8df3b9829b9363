using System.Collections;
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Game.Framework.Scene;
using Zumel.Setting;

public sealed partial class ZumelSetting
{
    /// <summary>The fader's alpha rises by this much per second: about 1.12 s to black.</summary>
    public const float FadeSpeed = 0.89f;

    public static ZumelSetting? mc_this;

    static float m_widthF;

    /// <summary>The main view.</summary>
    public AView? mc_main;

    /// <summary>The full-screen sheet that fades to black when the overlay is left.</summary>
    public SpriteRenderer? mh_fader;

    ScreenWatch m_screen;
    bool m_isLeaving;

    public static ZumelSetting? _get => mc_this;

    /// <summary>The visible width of the view in world units, measured at start (and again when the screen changes).</summary>
    public static float _widthF => m_widthF;

    public SpriteRenderer? _fader => mh_fader;

    /// <summary>Before the views, so they lay themselves out with the width of this frame's screen.</summary>
    public override int UpdateOrder => -1;

    /// <summary>Forgets the overlay's singletons; for hosts that throw a world away without destroying it (tests).</summary>
    public static void Forget()
    {
        mc_this = null;
        ViewMain.mc_this = null;
        ViewParentControl.mc_this = null;
        ViewLanguage.mc_this = null;
        ViewPolicyAndTerms.mc_this = null;
    }

    protected override void OnStart()
    {
        mc_this = this;
        MeasureWidth();
        m_screen.Changed(World.Platform);
        GetLanguage(World);
        mc_main?.Init();
        mc_main?.Show();
        // The grown-ups' button that opens the overlay is pressed in the frame the game's scene goes,
        // and its click goes with that scene; the overlay clicks as it comes in instead.
        SettingsSound.Click(World);
    }

    protected override void OnUpdate()
    {
        if (m_screen.Changed(World.Platform)) MeasureWidth();
    }

    protected override void OnDestroyed()
    {
        if (mc_this == this) mc_this = null;
    }

    /// <summary>Fades to black and then loads the game's main scene; a second call while it fades does nothing.</summary>
    public void FadeOutToGame()
    {
        if (m_isLeaving) return;
        m_isLeaving = true;
        StartRoutine(IEFadeOut(), nameof(IEFadeOut));
    }

    IEnumerator IEFadeOut()
    {
        var alpha = 0f;
        SetFader(alpha);
        mh_fader?.SceneObject.SetActive(true);
        while (true)
        {
            yield return null;
            alpha += Time.DeltaTime * FadeSpeed;
            if (alpha >= 1f) break;
            SetFader(alpha);
        }
        SetFader(1f);
        World.Scenes.Load(GameScenes.Main);
    }

    void SetFader(float alpha)
    {
        if (mh_fader is not null) mh_fader.Color = mh_fader.Color.WithAlpha(alpha);
    }

    /// <summary>−2 × the world x of the screen point (1, 1): the view is centred on x = 0.</summary>
    void MeasureWidth()
    {
        if (World.Render.MainCamera is { } camera) m_widthF = -2f * camera.ScreenToWorldPoint(new Vector3(1f, 1f, 1f)).X;
    }
}
