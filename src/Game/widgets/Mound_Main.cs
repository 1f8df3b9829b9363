using Playroom.Engine.Scene;
using Playroom.Game.Audio;

namespace Playroom.Game.Widgets;

/// <summary>
/// A thought bubble: a chain of bubbles that grow one after another beside the character's head,
/// the last and largest holding an icon picked at random — never the icon of the showing before.
/// Showing plays the wish sound; the chain shrinks from the large bubble down, and the icon goes
/// when the last bubble is gone. Scenes subclass it to react to the hooks.
/// </summary>
public class Mound_Main : Component
{
    public delegate void actionMound();

    const float BubbleTime = 0.5f;
    const float BubbleStep = 0.05f;

    public event actionMound? OnMound_ShowComplete;
    public event actionMound? OnMound_HideComplete;

    /// <summary>From the bubble nearest the character to the large one.</summary>
    public List<Mound_Bubble> _bubbles = [];
    public List<Mound_Ico> _icons = [];

    protected Mound_Ico? _curIco;
    readonly Mound_Bubble.actionBubble _onBubbleShown;
    readonly Mound_Bubble.actionBubble _onBubbleHidden;

    public Mound_Main()
    {
        _onBubbleShown = OnShow_Complete;
        _onBubbleHidden = OnHide_Complete;
    }

    public Mound_Ico? CurIco => _curIco;


    public void Init()
    {
        foreach (var bubble in _bubbles) bubble.Init();
        foreach (var icon in _icons) icon.Init();
    }

    public void Show(float showDelay)
    {
        OnShow_Sound();
        UpdateShowIco();
        SetShow(showDelay);
    }

    public void Hide(float hideDelay) => SetHide(hideDelay);

    public virtual void OnHide_Complete_Virtual()
    {
    }

    public virtual void OnShow_Complete_Virtual()
    {
    }

    public virtual void Hide_Virtual()
    {
    }

    public virtual void Show_Virtual()
    {
    }

    /// <summary>Draws the icon of this showing among those other than the current one.</summary>
    public virtual void UpdateShowIco()
    {
        switch (_icons.Count)
        {
            case 0:
                _curIco = null;
                return;
            case 1:
                _curIco = _icons[0];
                return;
        }
        var candidates = _curIco is not null && _icons.Contains(_curIco) ? _icons.Count - 1 : _icons.Count;
        var pick = Random.Next(candidates);
        foreach (var icon in _icons)
        {
            if (icon == _curIco) continue;
            if (pick-- == 0)
            {
                _curIco = icon;
                return;
            }
        }
    }

    public virtual void SetHide(float hideDelay)
    {
        var delay = hideDelay;
        for (var i = _bubbles.Count - 1; i >= 0; i--)
        {
            _bubbles[i].Hide(BubbleTime, delay, _onBubbleHidden);
            delay += BubbleStep;
        }
        Hide_Virtual();
    }

    public virtual void SetShow(float showDelay)
    {
        var delay = showDelay;
        foreach (var bubble in _bubbles)
        {
            bubble.Show(BubbleTime, delay, _onBubbleShown);
            delay += BubbleStep;
        }
        _curIco?.Show();
        Show_Virtual();
    }

    public virtual void OnShow_Sound() => AudioController.GetInstance(World).PlaySound(SOUND_TYPE.common_desire);

    /// <summary>Each bubble reports here; the chain counts as shown when every bubble is.</summary>
    public void OnShow_Complete()
    {
        foreach (var bubble in _bubbles)
        {
            if (!bubble.IsShow) return;
        }
        _curIco?.OnShow_Complete();
        OnShow_Complete_Virtual();
        OnMound_ShowComplete?.Invoke();
    }

    /// <summary>Each bubble reports here; the chain counts as hidden when no bubble is shown.</summary>
    public void OnHide_Complete()
    {
        foreach (var bubble in _bubbles)
        {
            if (bubble.IsShow) return;
        }
        _curIco?.OnHide_Complete();
        OnHide_Complete_Virtual();
        OnMound_HideComplete?.Invoke();
    }
}
