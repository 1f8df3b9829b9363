using Playroom.Engine.Scene;

namespace Playroom.Game.Widgets;

/// <summary>An add-on of a button, told of its touches and its show/hide in the button's plug-in order.</summary>
public abstract class ButtonPlugin : Component
{
    /// <summary>Never called by the button; a scene may call it.</summary>
    public virtual void OnClick()
    {
    }

    public virtual void OnTouch_Up()
    {
    }

    public virtual void OnTouch_Down()
    {
    }

    public virtual void OnHide_Start()
    {
    }

    public virtual void OnHide_Complete()
    {
    }

    public virtual void OnShow_Start()
    {
    }

    public virtual void OnShow_Complete()
    {
    }

    public virtual void Init()
    {
    }
}
