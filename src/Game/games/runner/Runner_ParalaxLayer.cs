using System.Numerics;
using Playroom.Game.Parallax;

namespace Playroom.Game.Games.Runner;

/// <summary>
/// The layer of collectables: groups of 4–7 items at one height, a short pause between groups, a speed
/// bonus every 20–29 items and a time bonus every 60–69 other items; every other item is a star.
/// Integer ranges exclude their upper end.
/// </summary>
public sealed class Runner_ParalaxLayer : ParalaxLayer
{
    public Vector2 _genDelayRange = new(0.5f, 1f);
    public (int x, int y) _genCountRange = (3, 7);
    public List<float> _genOffsetsY = [];
    public (int x, int y) _genSpeedRange = (20, 30);
    public (int x, int y) _genTimerRange = (60, 70);

    int _genCount = -1;
    int _nextBonus = -1;
    int _nextSpeed = -1;
    int _nextTimer = -1;
    bool _isComplete;
    readonly Runner_GenWait _genWait;

    public Runner_ParalaxLayer() => _genWait = new Runner_GenWait(this);

    public int GenCount => _genCount;

    public bool IsComplete => _isComplete;

    /// <summary>Generation pauses for a while, then the next group's size and height are drawn.</summary>
    public void SetGenWait()
    {
        // One pause at a time: the routine's one instance is taken up afresh.
        StopRoutine(nameof(OnGen_Wait));
        StartRoutine(_genWait.Restart(), nameof(OnGen_Wait));
    }

    /// <summary>The next collectable, or none: once complete, or when the group is over (the pause starts).</summary>
    public override ParalaxItem? GetItemPool()
    {
        if (_isComplete) return null;
        if (_nextBonus < 0)
        {
            SetGenWait();
            return null;
        }
        var templateId = GetTemplateId(GetTemplateType());
        _genCount++;
        return _objectPool?.Get<ParalaxItem>(templateId);
    }

    /// <summary>A bonus when its countdown has just run out (speed before time), a star otherwise; spent countdowns are drawn anew.</summary>
    public Runner_ParalaxItem.ITEM_TYPE GetTemplateType()
    {
        var type = Runner_ParalaxItem.ITEM_TYPE.star;
        if (_nextSpeed >= 0)
        {
            if (_nextSpeed-- == 0) type = Runner_ParalaxItem.ITEM_TYPE.speed;
        }
        if (type == Runner_ParalaxItem.ITEM_TYPE.star && _nextTimer >= 0)
        {
            if (_nextTimer-- == 0) type = Runner_ParalaxItem.ITEM_TYPE.time;
        }
        if (_nextSpeed < 0) _nextSpeed = Random.Next(_genSpeedRange.x, _genSpeedRange.y);
        if (_nextTimer < 0) _nextTimer = Random.Next(_genTimerRange.x, _genTimerRange.y);
        _nextBonus--;
        return type;
    }

    /// <summary>The first of the pool's templates that makes items of <paramref name="itemType"/>; −1 for none.</summary>
    public int GetTemplateId(Runner_ParalaxItem.ITEM_TYPE itemType)
    {
        if (_objectPool is not { } pool) return -1;
        for (var i = 0; i < pool._templates.Count; i++)
        {
            if (pool._templates[i] is Runner_ItemTemplate template && template.ItemType == itemType) return i;
        }
        return -1;
    }

    /// <summary>The run is over: no more items, no more pauses.</summary>
    public void Complete()
    {
        _isComplete = true;
        StopRoutine(nameof(OnGen_Wait));
        _isActiveGeneration = false;
    }

    /// <summary>The pause between groups is over: the next group's size, and from the second group on a new height.</summary>
    internal void OnGen_Wait()
    {
        _nextBonus = Random.Next(_genCountRange.x, _genCountRange.y);
        if (_genCount > 0 && _genOffsetsY.Count > 0) _itemBetweenOffsetY = NextHeight();
        _isActiveGeneration = true;
    }

    internal float NextDelay() => ParalaxValue.Range(_genDelayRange, Random);

    internal void PauseGeneration() => _isActiveGeneration = false;

    /// <summary>One of the heights, other than the current one where there is a choice.</summary>
    float NextHeight()
    {
        if (_genOffsetsY.Count == 1) return _genOffsetsY[0];
        var current = _genOffsetsY.IndexOf(_itemBetweenOffsetY);
        if (current < 0) return _genOffsetsY[Random.Next(_genOffsetsY.Count)];
        var pick = Random.Next(_genOffsetsY.Count - 1);
        return _genOffsetsY[pick >= current ? pick + 1 : pick];
    }
}
