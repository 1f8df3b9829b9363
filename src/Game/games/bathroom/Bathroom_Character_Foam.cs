using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// One flake of foam on the character's head. Rinsed under the shower it shrinks, turns and fades
/// over its own 1.5 to 3 seconds, then goes back to its pool; rinsing stopped midway keeps its progress.
/// </summary>
public sealed class Bathroom_Character_Foam : ObjectPoolItem
{
    public delegate void actionFoam(Bathroom_Character_Foam foam);

    public SpriteRenderer? _spriteRenderer;
    public List<Sprite> _sprites = [];

    actionFoam? _onHideComplete;
    float _rotationSpeed;
    float _hideTime;
    float _curTime;

    /// <summary>How far the rinsing has gone, 0 … 1.</summary>
    public float HideProgress => _hideTime > 0f ? Math.Clamp(_curTime / _hideTime, 0f, 1f) : 0f;

    public float HideTime => _hideTime;

    public void Show(actionFoam onHideComplete)
    {
        _onHideComplete = onHideComplete;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = 0f;
        if (_spriteRenderer is not null)
        {
            if (_sprites.Count > 0) _spriteRenderer.Sprite = _sprites[Random.Next(_sprites.Count)];
            _spriteRenderer.Color = Color.White;
        }
        _rotationSpeed = Random.Range(-50f, 50f);
        _hideTime = Random.Range(1.5f, 3f);
        _curTime = 0f;
    }

    public void OnHide_Update(float dt)
    {
        _curTime += dt;
        var t = HideProgress;
        var size = 1f - 0.75f * t;
        Transform.LocalScale = new Vector3(size, size, 1f);
        Transform.LocalRotation += _rotationSpeed * dt;
        if (_spriteRenderer is not null) _spriteRenderer.Color = Color.White with { A = 1f - t };
        if (t >= 1f) SetPool();
    }

    /// <summary>Back in the pool: the one who showed the flake hears of it once.</summary>
    public override void SetPool_Virtual()
    {
        var done = _onHideComplete;
        _onHideComplete = null;
        done?.Invoke(this);
    }
}
