using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Kitchen;

/// <summary>A food on the tray: it follows the finger, and on release (anywhere) it is offered to the table.</summary>
public sealed class Kitchen_TrayFood : Component, ITouchObject_Down, ITouchObject_Up
{
    public delegate void actionTrayFood(Kitchen_TrayFood food);

    public actionTrayFood? OnTrayFood_TouchUp;
    public TouchObject? _touchObject;
    public FOOD_TYPE _foodType;

    /// <summary>Where the hint's drag starts and ends.</summary>
    public List<SceneObject> _tutorialPoints = [];

    Vector3 _startPos;

    public void Init()
    {
        _startPos = Transform.Position;
        _touchObject?.AddTouchController();
    }

    /// <summary>Back to its place on the tray.</summary>
    public void SetBack() => Transform.Position = _startPos;

    /// <remarks>Takes the whole food object down, not only this component.</remarks>
    public new void Destroy()
    {
        _touchObject?.RemoveTouchController();
        SceneObject.Destroy();
    }

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        GameMainClass.instance?.TutorialHide();
        if (GameMainClass.instance is { } scene) SceneObject.SetParent(scene.SceneObject, keepWorldPosition: true);
    }

    public void OnTouch_Up(TouchObject obj, List<Touch> touches)
    {
    }

    public void OnTouch_UpOutside(TouchObject obj, List<Touch> touches)
    {
    }

    public void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches)
    {
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.common_click);
        OnTrayFood_TouchUp?.Invoke(this);
    }
}
