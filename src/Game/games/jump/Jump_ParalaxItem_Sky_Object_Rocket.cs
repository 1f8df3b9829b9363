using Playroom.Engine.Tweens;

namespace Playroom.Game.Games.Jump;

/// <summary>A rocket shooting straight up past the view, at a random x.</summary>
public sealed class Jump_ParalaxItem_Sky_Object_Rocket : Jump_ParalaxItem_Sky_Object
{
    public override void OnShow_Start()
    {
        var start = GetLocalPosition(0, -1);
        OwnTransform.LocalPosition = start;
        Move(start.X, GetLocalPosition(0, 1).Y, EaseType.Linear);
    }
}
