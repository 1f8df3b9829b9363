using System.Numerics;
using System.Runtime.InteropServices;

namespace Playroom.Game.Motion;

/// <summary>
/// One entry of an <see cref="Animator_Player"/>'s play list: clip names handed out one at a time
/// in passes. A pass is a fresh copy of the names, in order, reversed or shuffled; the loop type
/// says whether another pass follows when one is used up (pingpong alternates forward and back).
/// </summary>
public sealed class Animator_Anim
{
    public enum STACK_TYPE
    {
        forward = 0,
        revert = 1,
        random = 2,
    }

    // Draws are k / DrawSteps for k from 0 to DrawSteps, so both ends of a range can come up.
    const int DrawSteps = 1 << 24;

    readonly List<string> _animsName;
    readonly Queue<string> _stackAnimsName = new();
    readonly List<string> _shuffled = [];
    readonly float _startPlayDelay;
    readonly Animator_Player.LOOP_TYPE _loopType = Animator_Player.LOOP_TYPE.none;
    Vector2 _cycleOffsetRange = Vector2.Zero;
    Vector2 _speedRange = Vector2.One;
    long _genNumber;
    int _takenFromPass;
    string _playAnimName = "";

    public Animator_Anim(IEnumerable<string> animsName) => _animsName = [.. animsName];

    public Animator_Anim(IEnumerable<string> animsName, Animator_Player.LOOP_TYPE loopType)
        : this(animsName) => _loopType = loopType;

    public Animator_Anim(IEnumerable<string> animsName, float startPlayDelay)
        : this(animsName) => _startPlayDelay = startPlayDelay;

    /// <summary>
    /// Source of the shuffles and of the speed and offset draws; the player that takes the entry
    /// gives it the world's random. Without one, passes keep their order and draws give the low end.
    /// </summary>
    public Random? Random { get; set; }

    /// <summary>The clip handed out last.</summary>
    public string PlayAnimName => _playAnimName;

    public Animator_Player.LOOP_TYPE LoopType => _loopType;

    /// <summary>Passes generated so far.</summary>
    public long GenNumber => _genNumber;

    public Animator_Anim Add(params string[] anims)
    {
        _animsName.AddRange(anims);
        return this;
    }

    public Animator_Anim Remove(params string[] prms)
    {
        foreach (var name in prms) _animsName.Remove(name);
        return this;
    }

    public Animator_Anim SetSpeed(float speed) => SetSpeedRange(new Vector2(speed, speed));

    public Animator_Anim SetSpeedRange(Vector2 range)
    {
        _speedRange = range;
        return this;
    }

    public Animator_Anim SetCycleOffsetRange(float val_from, float val_to) => SetCycleOffsetRange(new Vector2(val_from, val_to));

    public Animator_Anim SetCycleOffsetRange(Vector2 range)
    {
        _cycleOffsetRange = range;
        return this;
    }

    /// <summary>
    /// Makes an entry that has handed out its names hand them out again from its first pass, for an
    /// entry kept and played over and over. A start offset drawn from a range stays used up.
    /// </summary>
    public Animator_Anim Restart()
    {
        _stackAnimsName.Clear();
        _genNumber = 0;
        _takenFromPass = 0;
        _playAnimName = "";
        return this;
    }

    /// <summary>The next clip name; "" once an entry that does not loop has handed out its pass (or has no names).</summary>
    public string GetNext()
    {
        if (_stackAnimsName.Count == 0)
        {
            if (_loopType == Animator_Player.LOOP_TYPE.none && _genNumber > 0) return "";
            GenerateStack(NextStackType());
            if (_stackAnimsName.Count == 0) return "";
        }
        _playAnimName = _stackAnimsName.Dequeue();
        _takenFromPass++;
        return _playAnimName;
    }

    /// <summary>A drawn range is used once, by the first clip that asks; an even range gives its value every time.</summary>
    public float GetCycleOffset()
    {
        if (_cycleOffsetRange.X == _cycleOffsetRange.Y) return _cycleOffsetRange.X;
        var offset = Draw(_cycleOffsetRange);
        _cycleOffsetRange = Vector2.Zero;
        return offset;
    }

    public float GetSpeed() => _speedRange.X == _speedRange.Y ? _speedRange.X : Draw(_speedRange);

    /// <summary>
    /// The start delay, for the first clip of the first pass only: later clips of that pass follow
    /// on without a gap, as every clip of the later passes does.
    /// </summary>
    public float GetStartPlayDelay() => _genNumber <= 1 && _takenFromPass <= 1 ? _startPlayDelay : 0f;

    /// <summary>Starts a new pass over the names in the order <paramref name="creationType"/> gives.</summary>
    public void GenerateStack(STACK_TYPE creationType)
    {
        _stackAnimsName.Clear();
        _takenFromPass = 0;
        _genNumber++;
        switch (creationType)
        {
            case STACK_TYPE.revert:
                for (var i = _animsName.Count - 1; i >= 0; i--) _stackAnimsName.Enqueue(_animsName[i]);
                break;
            case STACK_TYPE.random:
                // A uniform shuffle: sorting with a comparison that answers at random favours some orders.
                _shuffled.Clear();
                _shuffled.AddRange(_animsName);
                Random?.Shuffle(CollectionsMarshal.AsSpan(_shuffled));
                foreach (var name in _shuffled) _stackAnimsName.Enqueue(name);
                break;
            default:
                foreach (var name in _animsName) _stackAnimsName.Enqueue(name);
                break;
        }
    }

    STACK_TYPE NextStackType() => _loopType switch
    {
        Animator_Player.LOOP_TYPE.random => STACK_TYPE.random,
        Animator_Player.LOOP_TYPE.pingpong => _genNumber % 2 == 0 ? STACK_TYPE.forward : STACK_TYPE.revert,
        _ => STACK_TYPE.forward,
    };

    float Draw(Vector2 range) => Random is null ? range.X : range.X + (range.Y - range.X) * (Random.Next(DrawSteps + 1) / (float)DrawSteps);
}
