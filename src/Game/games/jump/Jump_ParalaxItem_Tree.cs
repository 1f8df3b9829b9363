using Playroom.Engine.Rendering;
using Playroom.Game.Parallax;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// One piece of the tree column, two branch levels high. When the layer grows it, each level keeps its
/// branches on one side or both, drawn at random (both sides grow rarer the higher the climb), and
/// each kept branch may carry a gift or a clock. Clocks come every 7 to 14 trees, counted on a timer
/// that lasts for the whole run of the app, so a game started again does not begin with a clock.
/// </summary>
public sealed class Jump_ParalaxItem_Tree : ParalaxItem
{
    /// <summary>The tree count from which the next clock may grow; −1 until the first tree that may carry a bonus.</summary>
    public static int _nextBonusTime = -1;

    public SpriteRenderer? _bottomGrass;
    public List<Jump_ParalaxItem_TreeBrunch> _brunches = [];

    readonly List<int> _directions = new(2);

    public override void Init_Virtual()
    {
        // Only the first tree stands on the meadow.
        _bottomGrass?.SceneObject.SetActive(ItemNext is null);
        for (var level = 0; level <= 1; level++)
        {
            var directions = GetRndDir();
            for (var i = _brunches.Count - 1; i >= 0; i--)
            {
                var brunch = _brunches[i];
                if (brunch._yLevel != level) continue;
                if (directions.Contains(brunch._xDirection))
                {
                    brunch.Init(GetBonusType());
                    continue;
                }
                brunch.SceneObject.SetActive(false);
                _brunches.RemoveAt(i);
            }
        }
    }

    /// <summary>The first listed branch of that level (and side, unless <paramref name="direction"/> is 0).</summary>
    public Jump_ParalaxItem_TreeBrunch? GetBrunch(int level, int direction)
    {
        foreach (var brunch in _brunches)
        {
            if (brunch._yLevel == level && (direction == 0 || brunch._xDirection == direction)) return brunch;
        }
        return null;
    }

    /// <summary>The sides a level keeps: left only, right only (each with chance k %), or both.</summary>
    public List<int> GetRndDir()
    {
        var k = GetRngK();
        var r = (int)(Random.NextSingle() * 100f);
        _directions.Clear();
        if (r < 2 * k) _directions.Add(r < k ? -1 : 1);
        else
        {
            _directions.Add(-1);
            _directions.Add(1);
        }
        return _directions;
    }

    public int GetRngK() => TreeCount switch
    {
        < 5 => 20,
        < 10 => 25,
        < 15 => 30,
        < 20 => 35,
        < 30 => 40,
        < 35 => 45,
        _ => 49,
    };

    public BONUS_TYPE GetBonusType()
    {
        var n = TreeCount;
        if (n <= 1) return BONUS_TYPE.none;
        if (_nextBonusTime < 0) _nextBonusTime = GetNextTime();
        var chance = n switch
        {
            < 5 => 10,
            < 10 => 20,
            < 20 => 30,
            < 30 => 40,
            _ => 60,
        };
        if (Random.Next(0, 100) >= chance) return BONUS_TYPE.none;
        if (_nextBonusTime >= n) return BONUS_TYPE.score;
        _nextBonusTime += GetNextTime();
        return BONUS_TYPE.time;
    }

    public int GetNextTime() => Random.Next(7, 15);

    /// <summary>Trees the layer has grown so far, this one included.</summary>
    long TreeCount => _paralaxLayer?.TotalGenItemsCount ?? 0;
}
