using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Audio;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// A drop shot by the water pistol: it swells out of the muzzle, hangs a moment and falls off the
/// bottom of the screen. A touch pops it (once) with a splash. Either way it goes back to its pool.
/// </summary>
public sealed class Bathroom_Character_PistolShot : Bathroom_Poppable
{
    public Transform? _scaleTransform;
    public List<Sprite> _sprites = [];
    public float _showTime = 0.25f;
    public float _fallDelay = 0.2f;
    public float _fallSpeed = 1f;

    readonly Action _onShowComplete;

    public Bathroom_Character_PistolShot() => _onShowComplete = OnShow_Complete;

    protected override SOUND_TYPE PopSound => SOUND_TYPE.bathroom_water_pop;

    public void Show(Transform point)
    {
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.bathroom_pistol_shoot);
        ShowWhole(point);
        if (_spriteRenderer is not null && _sprites.Count > 0) _spriteRenderer.Sprite = _sprites[Random.Next(_sprites.Count)];
        if (_scaleTransform is null) return;
        _scaleTransform.LocalScale = new Vector3(0f, 0f, 1f);
        var r = Random.Range(1f, 2f);
        World.Tweens.Scale(_scaleTransform.SceneObject, new Vector3(r, r, 1f), _showTime).WithEase(EaseType.EaseOutBack).WhenDone(_onShowComplete);
    }

    /// <summary>Unless it was popped, the drop falls to just below the screen.</summary>
    public void OnShow_Complete()
    {
        if (IsTouchDown) return;
        DriftOff(-1f, _fallSpeed).WithDelay(_fallDelay).WithEase(EaseType.EaseInSine);
    }
}
