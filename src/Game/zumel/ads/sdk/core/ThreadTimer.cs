using System.Collections;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;
using Zumel.Ads.SDK.Net;
using Zumel.Ads.SDK.Scenarios;

namespace Zumel.Ads.SDK.Core;

/// <summary>
/// The service timer: a routine on the service's component that counts active seconds (one per
/// frame at most, real time, not while paused), reports session time every period and runs down
/// the display times of the banner and the game-top strip.
/// </summary>
public sealed class ThreadTimer
{
    public static ThreadTimer? mc_this;

    readonly Component m_component;
    public Routine m_thread;
    public float _timeSecOne;
    public int m_activeTimeSecond;
    public int m_sessionTime;
    public int m_sessionSendPeriod = 13;
    public bool m_isBannerActive, m_isBannerShow;
    public int m_bannerTime = -1;
    public bool m_isGameTopActive, m_isGameTopShow;
    public int m_GameTopTime = -1;
    public bool m_isRun = true;
    public bool m_isAppPause;

    ThreadTimer(Component component)
    {
        m_component = component;
        m_thread = component.StartRoutine(Run(), nameof(ThreadTimer));
    }

    public static ThreadTimer? _get => mc_this;

    /// <summary>Creates the timer once and starts it on <paramref name="_component"/>.</summary>
    public static ThreadTimer Create(Component _component) => mc_this ??= new ThreadTimer(_component);

    IEnumerator Run()
    {
        // The frame's real length, not the engine's capped delta: a long frame still counts its second.
        var last = m_component.Time.RealTimeSinceStart;
        while (m_isRun)
        {
            var now = m_component.Time.RealTimeSinceStart;
            if (!m_isAppPause) Count((float)(now - last));
            last = now;
            yield return null;
        }
    }

    void Count(float frameTime)
    {
        _timeSecOne += frameTime;
        if (_timeSecOne <= 1f) return;
        _timeSecOne -= 1f;
        m_activeTimeSecond++;
        if (m_activeTimeSecond - m_sessionTime >= m_sessionSendPeriod)
        {
            m_sessionTime += m_sessionSendPeriod;
            NetRequest._get?.SendSessionTime(m_sessionTime);
        }
        if (m_isBannerActive && m_isBannerShow && --m_bannerTime <= 0)
        {
            m_isBannerActive = m_isBannerShow = false;
            m_bannerTime = -1;
            ScenarioBanner._get?.OnTimerFinish();
        }
        if (m_isGameTopActive && m_isGameTopShow && --m_GameTopTime <= 0)
        {
            m_isGameTopActive = m_isGameTopShow = false;
            m_GameTopTime = -1;
            ScenarioGameTop._get?.OnTimerFinish();
        }
    }

    public bool StartingTimerBanner(int _seconds)
    {
        m_isBannerShow = true;
        if (m_bannerTime != -1) return false;
        m_bannerTime = _seconds;
        m_isBannerActive = true;
        return true;
    }

    public void FinishTimerBanner() => m_bannerTime = 0;

    public void BannerSetHide() => m_isBannerShow = false;

    public bool StartingTimerGameTop(int _seconds)
    {
        m_isGameTopShow = true;
        if (m_GameTopTime != -1) return false;
        m_GameTopTime = _seconds;
        m_isGameTopActive = true;
        return true;
    }

    public void FinishTimerGameTop() => m_GameTopTime = 0;

    public void GameTopSetHide() => m_isGameTopShow = false;

    public void GameTopStoping()
    {
        m_GameTopTime = -1;
        m_isGameTopActive = m_isGameTopShow = false;
    }

    public void SetSessionPeriod(int _seconds) => m_sessionSendPeriod = _seconds;

    /// <summary>Ends the timer and every routine of the service's component (requests in flight, waits).</summary>
    public void Stop()
    {
        m_isRun = false;
        m_component.StopAllRoutines();
        m_thread = default;
    }
}
