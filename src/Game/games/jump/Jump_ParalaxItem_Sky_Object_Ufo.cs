using Playroom.Engine.Tweens;

namespace Playroom.Game.Games.Jump;

/// <summary>A flying saucer gliding from one side of the view to the other, easing in and out.</summary>
public sealed class Jump_ParalaxItem_Sky_Object_Ufo : Jump_ParalaxItem_Sky_Object
{
    public override void OnShow_Start()
    {
        var side = Random.Next(0, 100) <= 50 ? -1 : 1;
        OwnTransform.LocalPosition = GetLocalPosition(side, 0);
        var end = GetLocalPosition(-side, 0);
        Move(end.X, end.Y, EaseType.EaseInOutSine);
    }
}
