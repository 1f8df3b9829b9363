using Playroom.Engine.Input;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Kitchen;

/// <summary>The milk: drunk in one go at its first release. It stays in the table's hierarchy while held.</summary>
public sealed class Kitchen_TableFood_Milk : Kitchen_TableFood
{
    public override void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches)
    {
        _isEating = true;
        SetEatStart();
        Destroy();
    }
}
