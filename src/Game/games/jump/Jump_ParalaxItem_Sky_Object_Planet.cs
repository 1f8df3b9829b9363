using Playroom.Engine.Tweens;

namespace Playroom.Game.Games.Jump;

/// <summary>A planet drifting slowly through space: in on one side, out on the opposite or a neighbouring one.</summary>
public sealed class Jump_ParalaxItem_Sky_Object_Planet : Jump_ParalaxItem_Sky_Object
{
    public override void OnShow_Start()
    {
        var from = GetRndPivot((0, 0));
        var to = GetRndPivot(from);
        OwnTransform.LocalPosition = GetLocalPosition(from.x, from.y);
        var end = GetLocalPosition(to.x, to.y);
        Move(end.X, end.Y, EaseType.Linear);
    }

    /// <summary>
    /// A side of the view: more often a top or bottom one, the opposite of <paramref name="previous"/>'s
    /// side on that axis if it has one, else either at random.
    /// </summary>
    public (int x, int y) GetRndPivot((int x, int y) previous)
    {
        if (Random.Next(0, 100) > 43) return (0, previous.y != 0 ? -previous.y : GetSign());
        return (previous.x != 0 ? -previous.x : GetSign(), 0);
    }
}
