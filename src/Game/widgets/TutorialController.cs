using Playroom.Engine.Scene;

namespace Playroom.Game.Widgets;

/// <summary>
/// A scene's tutorial (the animated finger). This is the part the scene framework calls; the
/// finger itself and its steps come with the tutorial's own work, which overrides these.
/// </summary>
public class TutorialController : Component
{
    public static TutorialController? instance;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public virtual void Init()
    {
    }

    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    public virtual void Steep(int steep)
    {
    }
}
