using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// The water in the bath: rubbed, it bubbles. The first movement after the finger goes down raises a
/// bubble at once, then one per <see cref="_needDist"/> of finger travel; the bubbles rise from the
/// points in turn, each point used once before any is used again.
/// </summary>
public sealed class Bathroom_Bath_BubbleController : Component, ITouchObject_Down, ITouchObject_Up, ITouchObject_Update
{
    public const float FadeTime = 0.5f;

    public ObjectPool? _objectPool;
    public TouchObject? _touchObject;
    public List<Transform> _points = [];
    public float _needDist = 1f;

    float _curDist;
    readonly List<Transform> _pointsHistory = [];
    readonly List<Transform> _free = [];

    public void Init() => _touchObject?.AddTouchController();

    public void AddBubble()
    {
        if (GetPoint() is { } point) _objectPool?.Get<Bathroom_Bath_Bubble>()?.Show(point);
    }

    /// <summary>A point not yet used in this round; a new round once all have been.</summary>
    public Transform? GetPoint()
    {
        if (_points.Count == 0) return null;
        if (_pointsHistory.Count >= _points.Count) _pointsHistory.Clear();
        _free.Clear();
        foreach (var point in _points)
        {
            if (!_pointsHistory.Contains(point)) _free.Add(point);
        }
        var pick = _free[Random.Next(_free.Count)];
        _pointsHistory.Add(pick);
        return pick;
    }

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        AudioController.GetInstance(World).PlaySoundLoop(SOUND_TYPE.bathroom_bubbles, FadeTime);
        GameMainClass.instance?.TutorialHide();
        _curDist = _needDist;
    }

    public void OnTouch_DownStay_Update(TouchObject obj, List<Touch> touches)
    {
        foreach (var touch in touches)
        {
            if (obj.GetTouchStruct(touch.FingerId, true) is not { } record) continue;
            var now = record.curPositionStruct.WorldPos;
            var before = record.prevPositionStruct.WorldPos;
            _curDist += Vector2.Distance(new Vector2(now.X, now.Y), new Vector2(before.X, before.Y));
        }
        while (_curDist > _needDist)
        {
            AddBubble();
            _curDist -= _needDist;
        }
    }

    public void OnTouch_DownMove_Update(TouchObject obj, List<Touch> touches)
    {
    }

    public Vector3 OnTouch_DownPosition(TouchObject obj, Vector3 newWorldPos) => newWorldPos;

    public void OnTouch_Up(TouchObject obj, List<Touch> touches)
    {
    }

    public void OnTouch_UpOutside(TouchObject obj, List<Touch> touches)
    {
    }

    public void OnTouch_UpUniversal(TouchObject obj, List<Touch> touches)
    {
        AudioController.GetInstance(World).StopSound(SOUND_TYPE.bathroom_bubbles, FadeTime);
        GameMainClass.instance?.TutorialShow();
    }
}
