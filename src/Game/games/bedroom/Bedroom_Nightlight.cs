using Playroom.Engine.Input;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Bedroom;

/// <summary>The night light on the bedside table: it glows at first, and a touch switches it off with a click, once.</summary>
public sealed class Bedroom_Nightlight : Component, ITouchObject_Down
{
    public delegate void actionNightlight(bool ison);

    public actionNightlight? OnNightlight_Turn;
    public SpriteRenderer? _spriteRenderer;
    public TouchObject? _touchObject;
    public Sprite? _spriteOff;
    public Sprite? _spriteOn;

    /// <summary>Where the hint's finger taps while the light is on.</summary>
    public SceneObject? _tutorialPoint;

    bool _isOn = true;

    public bool IsOn => _isOn;

    public void Init() => _touchObject?.AddTouchController();

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        _touchObject?.RemoveTouchController();
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.bedroom_nightlight_switch);
        if (_isOn) TurnOff();
        else TurnOn();
    }

    public void TurnOff()
    {
        _tutorialPoint?.SetActive(false);
        var scene = GameMainClass.instance;
        scene?.TutorialHide();
        scene?.TutorialShow();
        _isOn = false;
        if (_spriteRenderer is not null) _spriteRenderer.Sprite = _spriteOff;
        OnNightlight_Turn?.Invoke(false);
    }

    public void TurnOn()
    {
        _isOn = true;
        if (_spriteRenderer is not null) _spriteRenderer.Sprite = _spriteOn;
        OnNightlight_Turn?.Invoke(true);
    }
}
