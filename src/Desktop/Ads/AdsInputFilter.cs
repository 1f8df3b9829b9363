using Playroom.Engine.Input;

namespace Playroom.Desktop.Ads;

/// <summary>
/// Sits between the host's input source and the world, so the game never sees a touch an ad took.
/// A finger that comes down on a banner or the strip belongs to that ad until it lifts (lifting on the
/// same button is a tap); while a dialog or full-screen ad is up every finger is the plugin's, and a
/// finger the game already held is cancelled for the game once. The back button goes to the top
/// dialog or full-screen ad while one is up. Until a surface is attached everything passes.
/// </summary>
internal sealed class AdsInputFilter(IInputSource? inner) : IInputSource
{
    const int MaxFingers = 16;

    /// <summary>Per finger slot: who has it. Fingers the game has are not listed.</summary>
    readonly FingerClaim[] _claims = new FingerClaim[MaxFingers];
    readonly InputState _raw = new();
    AdsSurface? _surface;
    int _claimCount;

    public void Attach(AdsSurface surface) => _surface = surface;

    public void Read(InputState input)
    {
        _raw.Clear();
        inner?.Read(_raw);
        var surface = _surface;
        if (surface is null)
        {
            Copy(_raw, input);
            return;
        }
        var modal = surface.TopModal;
        for (var i = 0; i < _raw.TouchCount; i++)
        {
            var touch = _raw.GetTouch(i);
            Route(surface, modal, touch, input);
        }
        if (!_raw.BackPressed) return;
        if (modal is null) input.PressBack();
        else modal.Back();
    }

    /// <summary>Keeps <paramref name="touch"/> or passes it to the game; acts on taps that end on the button they began on.</summary>
    void Route(AdsSurface surface, AdView? modal, in Touch touch, InputState game)
    {
        var slot = Find(touch.FingerId);
        var point = surface.FromScreen(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            if (slot >= 0) Release(slot);
            AdView? view = modal;
            var button = modal?.ButtonAt(point) ?? AdView.NoButton;
            if (modal is null) view = surface.PlainViewAt(point, out button);
            if (view is null) game.AddTouch(touch);
            else Claim(touch.FingerId, view, button);
            return;
        }
        if (slot < 0)
        {
            if (modal is null)
            {
                game.AddTouch(touch);
                return;
            }
            // The game held this finger when the modal view came up: it hears the finger is gone, once.
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled)) Claim(touch.FingerId, null, AdView.NoButton);
            game.AddTouch(touch with { Phase = TouchPhase.Cancelled });
            return;
        }
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
        {
            var claim = _claims[slot];
            Release(slot);
            if (touch.Phase == TouchPhase.Ended && claim.View is { } view && claim.Button != AdView.NoButton
                && surface.IsShowing(view) && view.ButtonAt(point) == claim.Button)
            {
                view.Press(claim.Button);
            }
        }
    }

    static void Copy(InputState from, InputState to)
    {
        for (var i = 0; i < from.TouchCount; i++) to.AddTouch(from.GetTouch(i));
        if (from.BackPressed) to.PressBack();
    }

    int Find(int fingerId)
    {
        for (var i = 0; i < _claimCount; i++)
        {
            if (_claims[i].FingerId == fingerId) return i;
        }
        return -1;
    }

    void Claim(int fingerId, AdView? view, int button)
    {
        // More fingers than any hand has: the oldest claim gives way.
        if (_claimCount == MaxFingers) Release(0);
        _claims[_claimCount++] = new FingerClaim(fingerId, view, button);
    }

    void Release(int slot)
    {
        _claims[slot] = _claims[--_claimCount];
        _claims[_claimCount] = default;
    }

    readonly record struct FingerClaim(int FingerId, AdView? View, int Button);
}
