using System.Collections;
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;
using Playroom.Game.Framework.Scene;
using Zumel.Ads;
using Zumel.Setting;

namespace Zumel.Preloader;

/// <summary>
/// The app's first scene, on its main camera: it plays the maker's logo animation, fades the
/// lettering in and starts the ads service, then waits for two finish signals — the animation's end
/// and the service's <see cref="Done"/> — or for the time limit, which gives both. Then it fades to
/// black, settles the app's language and loads the game's main scene.
/// </summary>
public sealed class ZumelPreloader : Component, IOnZumelAdsCreate
{
    /// <summary>The resource of the logo animation object.</summary>
    public const string AnimePath = "preloader/anime";

    /// <summary>The tag of the object this component sits on, by which the animation's relay finds it.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The lettering waits until this rate times the elapsed seconds reaches 1 (about 0.69 s).</summary>
    public const float LogoWaitRate = 1.44f;

    /// <summary>The lettering's alpha rises by this much per second (1.25 s to full).</summary>
    public const float LogoFadeRate = 0.8f;

    /// <summary>The black fader's alpha rises by this much per second (about 1.12 s).</summary>
    public const float FaderRate = 0.89f;

    /// <summary>After this many seconds the scene moves on without the two signals.</summary>
    public const float TimeLimit = 11f;

    public static readonly Vector2 LogoTypePosition = new(0f, -0.84f);

    public static readonly Vector3 AnimePosition = new(0f, 0f, -1f);

    public SpriteRenderer? mh_sprFon;
    public SpriteRenderer? mh_fader;
    public SpriteRenderer? mh_sprLogoType;
    public Transform? mh_transLogoType;
    public Routine? m_loadRoutine;
    public int m_isFinish = 2;

    protected override void OnStart()
    {
        World.Templates.Instantiate(AnimePath, AnimePosition);
        if (mh_transLogoType is { } logoType)
            logoType.Position = new Vector3(LogoTypePosition, logoType.Position.Z);
        ZumelAds.Create(World, this);
        StartRoutine(IEShowLogo(), nameof(IEShowLogo));
        StartRoutine(IEAutoLoadNextScena(), nameof(IEAutoLoadNextScena));
    }

    /// <summary>The ads service is ready: one finish signal.</summary>
    public void Done() => OnFinishAnime();

    /// <summary>
    /// One finish signal; the last one awaited starts the loading routine, once. A preloader whose
    /// scene is gone counts nothing: the ads service keeps the preloader it was created with and may
    /// report ready long after the time limit has moved the app on.
    /// </summary>
    public void OnFinishAnime()
    {
        if (IsDestroyed || !SceneObject.IsAlive) return;
        m_isFinish--;
        if (m_isFinish > 0) return;
        StopRoutine(nameof(IEAutoLoadNextScena));
        StopRoutine(nameof(IEShowLogo));
        m_loadRoutine ??= StartRoutine(IELoadNextScena(), nameof(IELoadNextScena));
    }

    IEnumerator IEShowLogo()
    {
        var sum = 0f;
        while (sum < 1f)
        {
            sum += LogoWaitRate * Time.DeltaTime;
            yield return null;
        }
        // A long frame can carry the sum past 1: the alpha is set only below it, and then to exactly 1.
        sum = 0f;
        while (true)
        {
            sum += LogoFadeRate * Time.DeltaTime;
            if (sum >= 1f) break;
            SetAlpha(mh_sprLogoType, sum);
            yield return null;
        }
        SetAlpha(mh_sprLogoType, 1f);
    }

    IEnumerator IEAutoLoadNextScena()
    {
        var timer = 0f;
        while (timer < TimeLimit)
        {
            timer += Time.DeltaTime;
            yield return null;
        }
        OnFinishAnime();
        OnFinishAnime();
    }

    IEnumerator IELoadNextScena()
    {
        SetAlpha(mh_fader, 0f);
        mh_fader?.SceneObject.SetActive(true);
        var sum = 0f;
        while (true)
        {
            yield return null;
            sum += FaderRate * Time.DeltaTime;
            if (sum >= 1f) break;
            SetAlpha(mh_fader, sum);
        }
        SetAlpha(mh_fader, 1f);
        ZumelSetting.GetLanguage(World);
        World.Scenes.Load(GameScenes.Main);
    }

    static void SetAlpha(SpriteRenderer? sprite, float alpha)
    {
        if (sprite is not null) sprite.Color = sprite.Color.WithAlpha(alpha);
    }
}
