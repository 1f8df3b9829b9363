using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Bedroom;

/// <summary>
/// The sleeping character's dreams in its thought bubble, one after another: each dream is shown
/// once per visit, held, and followed after a pause by another, until none is left. The dreams
/// are quiet.
/// </summary>
public sealed class Bedroom_Dreams : Mound_Main
{
    public delegate void actionDreams();

    public const float HoldTime = 3f;
    public const float GapTime = 1f;

    public actionDreams? OnDreams_Complete;

    public override void OnShow_Sound()
    {
    }

    /// <summary>The dream shown now leaves the list, so every dream left can come next, each as likely.</summary>
    public override void UpdateShowIco()
    {
        base.UpdateShowIco();
        if (_curIco is not null) _icons.Remove(_curIco);
    }

    public override void SetShow(float showDelay)
    {
        if (_curIco is null)
        {
            OnDreams_Complete?.Invoke();
            return;
        }
        base.SetShow(showDelay);
    }

    public override void OnShow_Complete_Virtual() => Hide(HoldTime);

    public override void OnHide_Complete_Virtual() => Show(GapTime);
}
