using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Game.Parallax;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// The sky behind the trees. It rides with the camera and counts the climb: between
/// <see cref="_distanceRange"/> x and y units of climb the day sky fades away over the space behind it
/// and the stars come out, and each visitor of the sky is told the climb so it knows when to appear.
/// </summary>
public sealed class Jump_ParalaxItem_Sky : ParalaxItem
{
    /// <summary>Stars born per second in full space.</summary>
    public const float StarRate = 3f;

    public SpriteRenderer? _skyHide;
    public ParticleEmitter? _particleSystem;
    public Vector2 _distanceRange = new(5f, 8f);
    public List<Jump_ParalaxItem_Sky_Object> _skyObjects = [];

    float _totalDistance;
    float _prevProgress;

    public float TotalDistance => _totalDistance;

    public override void Init_Virtual()
    {
        foreach (var skyObject in _skyObjects) skyObject.Init();
    }

    public override void SetDistance_Virtual(Vector2 dist)
    {
        _totalDistance += dist.Y;
        foreach (var skyObject in _skyObjects) skyObject.SetTotalDistance(_totalDistance);
        var span = _distanceRange.Y - _distanceRange.X;
        var progress = Math.Clamp(span > 0f ? (_totalDistance - _distanceRange.X) / span : _totalDistance >= _distanceRange.X ? 1f : 0f, 0f, 1f);
        if (progress == _prevProgress) return;
        _prevProgress = progress;
        if (_skyHide is not null) _skyHide.Color = _skyHide.Color with { A = 1f - progress };
        if (_particleSystem is not null) _particleSystem.Rate = StarRate * progress;
    }
}
