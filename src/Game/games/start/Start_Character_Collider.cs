using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Start;

/// <summary>A part of the character's body that answers a touch with its own reaction and sound.</summary>
public sealed class Start_Character_Collider : Component, ITouchObject_Down
{
    public delegate void actionCollider(Start_Character_Collider collider);

    public actionCollider? OnCollider_TouchDown;
    public TouchObject? _touchObject;
    public string _animationName = "";
    public SOUND_TYPE _soundType;

    /// <summary>Registers the part's touch object with the touch controller.</summary>
    public void Init() => _touchObject?.AddTouchController();

    public void OnTouch_Down(TouchObject obj, List<Touch> touches) => OnCollider_TouchDown?.Invoke(this);
}
