using Playroom.Engine.Physics;
using Playroom.Game.Framework;
using Playroom.Game.Motion;
using Playroom.Game.Parallax;

namespace Playroom.Game.Games.Runner;

/// <summary>
/// A collectable scrolling in with the ground. The first contact of its trigger (in practice the
/// character's) collects it: its effect plays, its collider goes off so that it is collected once, its
/// picture shrinks away and its kind does what it does. The hidden item scrolls on and is retired by the
/// layer once it has left the view.
/// </summary>
public class Runner_ParalaxItem : ParalaxItem, ITriggerReceiver
{
    public enum ITEM_TYPE
    {
        star = 0,
        speed = 1,
        time = 2,
    }

    public ITEM_TYPE _itemType;
    public Runner_ParalaxItem_Effect? _effect;
    public ObjectAnimation? _objectAnimation;
    public Collider? _collider;

    public bool IsCollected => _collider is { Enabled: false };

    /// <summary>The runner in play, for the kinds that change its score or speed.</summary>
    protected static Runner_General? Runner => GameMainClass.instance as Runner_General;

    public override void Init_Virtual()
    {
        _effect?.Init();
        _objectAnimation?.Init();
        if (_collider is not null) _collider.Enabled = true;
    }

    public override void OnItem_Show() => _effect?.Init();

    public override void OnItem_Hide() => _objectAnimation?.Stop();

    public void OnTriggerEntered(Collider other)
    {
        if (_collider is not { Enabled: true }) return;
        _effect?.Play_Virtual();
        _collider.Enabled = false;
        _objectAnimation?.Hide();
        OnCollect_Start();
    }

    /// <summary>What collecting this kind does.</summary>
    public virtual void OnCollect_Start()
    {
    }
}
