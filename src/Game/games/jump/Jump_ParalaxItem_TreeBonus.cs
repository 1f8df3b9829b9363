/*
 * Runs a branch bonus from growth to collection, with _bonusType as the state that links the two.
 * Init, called through the branch when its tree grows, stores the drawn kind, dresses the object
 * and starts its shake. Collect, called through the branch when the character lands, pays out by
 * kind, resets the kind to none and starts the hide, whose callback stops the shake and switches
 * the object off.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Motion;
using Playroom.Game.Parallax;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// A gift or a clock bobbing on a branch. Landing on the branch collects it once: a gift is worth five
/// points, a clock adds five seconds to the countdown and bursts; either way it shrinks away.
/// </summary>
public sealed class Jump_ParalaxItem_TreeBonus : Component
{
    public const int GiftPoints = 5;
    public const int ClockSeconds = 5;

    static readonly Vector2 ShakeTime = new(2.5f, 3.5f);
    static readonly Vector2 ShakeAmplitude = new(0.015f, 0.03f);
    static readonly Vector2 ShakeTimeShift = new(0f, 0.5f);

    public SpriteRenderer? _spriteRenderer;
    public ObjectAnimation? _objectAnimation;
    public Shake_Main? _shakerPosition;
    public Jump_ParalaxItem_TreeBonus_EffectTime? _effectTime;
    public List<Sprite> _skinsScore = [];
    public List<Sprite> _skinsTime = [];
    public BONUS_TYPE _bonusType;

    readonly ObjectAnimation.actionObjectAnimation _onCollectComplete;

    public Jump_ParalaxItem_TreeBonus() => _onCollectComplete = OnCollect_Complete;

    public void Init(BONUS_TYPE bonusType)
    {
        _bonusType = bonusType;
        // With no bonus this returns before SetActive(true), so the object's active state stays as
        // it was.
        if (bonusType == BONUS_TYPE.none) return;
        _effectTime?.Init();
        var time = ParalaxValue.Range(ShakeTime, Random);
        // The values 0 to 50 give −1, so 51 draws in 100 start the shake the negative way; a drawn
        // 0.02 then becomes −0.02.
        var sign = Random.Next(0, 100) <= 50 ? -1f : 1f;
        var amplitude = sign * ParalaxValue.Range(ShakeAmplitude, Random);
        _shakerPosition?.Play(time, ParalaxValue.Range(ShakeTimeShift, Random), amplitude);
        _objectAnimation?.Init();
        if (_spriteRenderer is not null) _spriteRenderer.Sprite = GetRnd(bonusType == BONUS_TYPE.time ? _skinsTime : _skinsScore);
        SceneObject.SetActive(true);
    }

    /// <summary>The points it gives; the time it gives goes straight to the countdown. Nothing the second time.</summary>
    public int Collect()
    {
        var points = 0;
        switch (_bonusType)
        {
            case BONUS_TYPE.none:
                return 0;
            case BONUS_TYPE.time:
                AudioController.GetInstance(World).PlaySound(SOUND_TYPE.tablet_jump_time);
                (GameMainClass.instance as Jump_General)?._score?.Change(Score_Main.TimeKey, ClockSeconds, false);
                // Play moves the burst from under this object to the branch, so switching this
                // object off below doesn't hide it.
                _effectTime?.Play();
                // The burst destroys itself once hidden, so the reference is dropped here.
                _effectTime = null;
                break;
            default:
                AudioController.GetInstance(World).PlaySound(SOUND_TYPE.tablet_jump_gift);
                points = GiftPoints;
                break;
        }
        // Cleared before the hide starts, so another landing during the animation returns 0.
        _bonusType = BONUS_TYPE.none;
        if (_objectAnimation is null) OnCollect_Complete(null);
        else _objectAnimation.Hide(_onCollectComplete);
        return points;
    }

    public Sprite? GetRnd(List<Sprite> sprites) => sprites.Count == 0 ? null : sprites[Random.Next(sprites.Count)];

    public void OnCollect_Complete(ObjectAnimation? objectAnimation)
    {
        _shakerPosition?.Stop();
        SceneObject.SetActive(false);
    }
}
