/*
 * A touch flips one flag, which is then handed to the water, the handle, the callback and last the
 * sounds, so all follow the same state. The bath controller sets the callback before it calls
 * Init, which registers for touches.
 */
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Bathroom;

/// <summary>The shower: each touch on its head or its handle turns the water on or off.</summary>
public sealed class Bathroom_Bath_Shower : Component, ITouchObject_Down
{
    public const float FadeTime = 0.5f;

    public delegate void actionShower(bool isWaterFlows);

    public actionShower? OnShower_WaterFlows;
    public Bathroom_Bath_ShowerWater? _water;
    public Bathroom_Bath_ShowerHandle? _handle;
    public TouchObject? _touchObject;

    bool _isWaterFlows;

    public bool IsWaterFlows => _isWaterFlows;

    public void Init() => _touchObject?.AddTouchController();

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        _isWaterFlows = !_isWaterFlows;
        _water?.Play(_isWaterFlows);
        // At 180 degrees a second a full turn takes one second; a touch midway stops that turn and
        // starts back from the angle reached.
        _handle?.SetRotation(_isWaterFlows ? 180f : 0f);
        OnShower_WaterFlows?.Invoke(_isWaterFlows);
        var audio = AudioController.GetInstance(World);
        if (_isWaterFlows)
        {
            audio.PlaySoundLoop(SOUND_TYPE.bathroom_shower, FadeTime);
            GameMainClass.instance?.TutorialHide();
            return;
        }
        // The character starts this sound while lathering; the callback above has already set it
        // idle.
        audio.StopSound(SOUND_TYPE.bathroom_close_eye, FadeTime);
        audio.StopSound(SOUND_TYPE.bathroom_shower, FadeTime);
        GameMainClass.instance?.TutorialShow();
    }
}
