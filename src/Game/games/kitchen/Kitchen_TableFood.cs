using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// A food served on the table. It follows the finger; every release, wherever it happens, is one
/// bite: the food's own sound, and the character eats. Subclasses say how the food shrinks.
/// </summary>
public class Kitchen_TableFood : Component, ITouchObject_Down, ITouchObject_Up
{
    public delegate void actionTableFood(Kitchen_TableFood food);

    public actionTableFood? OnTableFood_EatStart;

    /// <summary>Where the hint's drag starts.</summary>
    public SceneObject? _tutorialPoint;
    public TouchObject? _touchObject;
    public FOOD_TYPE _foodType;
    public SOUND_TYPE _soundType;

    protected SceneObject? _startTransformParent;
    protected Vector3 _startLocalPos;
    protected bool _isEating;

    /// <summary>The food is finished.</summary>
    public bool IsEating => _isEating;

    public void Init()
    {
        _isEating = false;
        _startTransformParent = SceneObject.Parent;
        _startLocalPos = Transform.LocalPosition;
        _touchObject?.AddTouchController();
        SceneObject.SetActive(true);
        Init_Virtual();
    }

    /// <summary>One bite.</summary>
    public void SetEatStart()
    {
        AudioController.GetInstance(World).PlaySound(_soundType);
        OnTableFood_EatStart?.Invoke(this);
    }

    /// <summary>Taken off the table for good.</summary>
    /// <remarks>Takes the whole food object down, not only this component.</remarks>
    public new void Destroy()
    {
        SceneObject.SetParent(_startTransformParent, keepWorldPosition: true);
        _touchObject?.RemoveTouchController();
        SceneObject.Destroy();
    }

    public virtual void OnTouch_Down(TouchObject obj, List<Touch> touches) => GameMainClass.instance?.TutorialHide();

    public virtual void OnTouch_Up(TouchObject obj, List<Touch> touches)
    {
    }

    public virtual void OnTouch_UpOutside(TouchObject obj, List<Touch> touches)
    {
    }

    public virtual void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches)
    {
    }

    public virtual void Init_Virtual()
    {
    }

    /// <summary>Held foods leave the table's hierarchy so they can go anywhere.</summary>
    protected void LiftOffTable()
    {
        if (GameMainClass.instance is { } scene) SceneObject.SetParent(scene.SceneObject, keepWorldPosition: true);
    }

    protected void ReturnToRest()
    {
        SceneObject.SetParent(_startTransformParent, keepWorldPosition: false);
        Transform.LocalPosition = _startLocalPos;
    }
}
