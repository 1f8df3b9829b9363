namespace Zumel.Ads.SDK.Scenarios;

/// <summary>
/// The paused and shown states that the banner and the game-top strip share: paused is the game's
/// wish, shown says an ad is on screen (never, until ad units load).
/// </summary>
public abstract class ScenarioShownStrip : Scenario
{
    public bool m_ShowAfterLoading;
    public bool m_isShow;
    public bool m_isPause;

    protected ScenarioShownStrip(EAdUnitType.E type, bool startAwake) : base(type)
    {
        m_ShowAfterLoading = startAwake;
        m_isPause = !startAwake;
    }

    public void Show()
    {
    }

    public void Hide()
    {
        if (m_isShow) m_isShow = false;
    }

    /// <summary>Unpauses and shows, or pauses and hides, when the flag changes.</summary>
    public void SetPause(bool _isPause)
    {
        if (m_isPause == _isPause) return;
        m_isPause = _isPause;
        if (_isPause) Hide();
        else Show();
    }

    public void SetGravity()
    {
    }

    /// <summary>The display time is over: the next ad is loaded.</summary>
    public void OnTimerFinish()
    {
        m_isShow = false;
        AC_RunLoadNextAdUnit();
    }
}
