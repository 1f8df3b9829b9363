using Playroom.Engine.Scene;

namespace Playroom.Game.Games.Runner;

/// <summary>Shown where an item was collected; hidden and reset each time its item comes round again.</summary>
public class Runner_ParalaxItem_Effect : Component
{
    public virtual void Play_Virtual()
    {
    }

    public virtual void Init_Virtual()
    {
    }

    public void Init()
    {
        SceneObject.SetActive(false);
        Init_Virtual();
    }
}
