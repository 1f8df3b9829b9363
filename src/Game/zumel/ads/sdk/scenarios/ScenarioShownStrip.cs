using Zumel.Ads.SDK.Bridge;

namespace Zumel.Ads.SDK.Scenarios;

/// <summary>
/// The paused and shown states that the banner and the game-top strip share: paused is the game's
/// wish, shown says an ad is on screen.
/// </summary>
public abstract class ScenarioShownStrip : Scenario
{
    public bool m_ShowAfterLoading;
    public bool m_isShow;
    public bool m_isPause;

    protected ScenarioShownStrip(EAdUnitType.E type, bool startAwake, IAdUnitLoader loader, DL_CreateAdUnit createAdUnit) : base(type, loader, createAdUnit)
    {
        m_ShowAfterLoading = startAwake;
        m_isPause = !startAwake;
    }

    protected override bool ShowOnLoad => !(m_isPause && !m_ShowAfterLoading);

    /// <summary>The gravity setting of this type.</summary>
    protected abstract EGravity CurrentGravity { get; }

    /// <summary>Tells the service timer that this type's ad is no longer on screen.</summary>
    protected abstract void TimerSetHide();

    /// <summary>Shows the loaded ad unless paused; a failed show loads the next one.</summary>
    public void Show()
    {
        if (m_isPause) return;
        switch (mi_adUnitLoader.ShowAdUnitReady())
        {
            case EAdUnitLoadStatus._FAILED:
                m_isShow = false;
                AC_RunLoadNextAdUnit();
                break;
            case EAdUnitLoadStatus._READY:
                m_isShow = true;
                break;
        }
    }

    public void Hide()
    {
        if (!m_isShow) return;
        m_isShow = false;
        TimerSetHide();
        mi_adUnitLoader.Hide();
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
        var gravity = CurrentGravity;
        foreach (var adUnit in md_adUnitExample.Values) adUnit.SetGravity(gravity);
    }

    /// <summary>The display time is over: the ad unit is destroyed and the next ad is loaded.</summary>
    public void OnTimerFinish()
    {
        m_isShow = false;
        mi_adUnitLoader.OnTimerFinish();
        AC_RunLoadNextAdUnit();
    }
}
