namespace Playroom.Game.Games.Kitchen;

/// <summary>The cake: after the last bite its picture goes and it can no longer be touched; the object stays where it was released.</summary>
public sealed class Kitchen_TableFood_Cake : Kitchen_TableFood_Bitten
{
    protected override void OnFinished()
    {
        SceneObject.SetParent(_startTransformParent, keepWorldPosition: true);
        if (_spriteRenderer is not null) _spriteRenderer.Enabled = false;
        _touchObject?.RemoveTouchController();
    }
}
