using System.Numerics;
using Playroom.Engine.Input;
using Playroom.Engine.Rendering;
using Playroom.Engine.Tweens;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Balloons;

/// <summary>
/// One balloon: it comes up from just below the view swaying from side to side, rises at its own
/// speed and goes back to the pool just above the view, unless a finger pops it first; then it
/// bursts into confetti or birds and goes back when the burst is over.
/// </summary>
public sealed class Balloons_Balloon : ObjectPoolItem, ITouchObject_Down
{
    public delegate void actionBalloon(Balloons_Balloon balloon);

    public actionBalloon? OnBalloon_Complete;
    public actionBalloon? OnBalloon_TouchDown;
    public SpriteRenderer? _spriteRenderer;
    public TouchObject? _touchObject;
    public Shake_Position? _shakerPosition;
    public Shake_Scale? _shakerScale;
    public List<Balloons_Balloon_Bang> _bangs = [];

    readonly List<Balloons_Balloon_Bang> _bangsToPick = [];
    readonly Shake_Main.actionShake _onShakeStart;
    readonly Action<float> _onMoveUpdate;
    readonly Action _onMoveComplete;
    readonly Balloons_Balloon_Bang.actionBang _onBangComplete;

    public Balloons_Balloon()
    {
        _onShakeStart = OnShake_Start;
        _onMoveUpdate = OnMove_Update;
        _onMoveComplete = OnMove_Complete;
        _onBangComplete = OnBang_Complete;
    }

    /// <summary>Can be popped: it is shown and its touch object is registered.</summary>
    public bool IsPoppable => _spriteRenderer is { Enabled: true };

    public void Init(float z)
    {
        if (_spriteRenderer is not { } sprite) return;
        sprite.Enabled = true;
        _touchObject?.AddTouchController();
        var sign = Random.Next(0, 100) <= 50 ? -1f : 1f;
        var amplitude = Uniform(0.2f, 0.5f);
        var time = Uniform(3f, 8f);
        var timeShift = Uniform(0f, 0.5f);
        _shakerScale?.Play(Uniform(3f, 8f), Uniform(0f, 0.5f), sign * Uniform(0.1f, 0.16f));

        var (camera, view) = View();
        Transform.Position = new Vector3(
            Uniform(camera.X - view.X / 2f + amplitude, camera.X + view.X / 2f - amplitude),
            camera.Y - view.Y / 2f - sprite.Bounds.Height / 2f,
            z);
        if (_shakerPosition is not { } sway) return;
        sway.OnShake_Start = _onShakeStart;
        sway.Play(time, timeShift, amplitude * sign);
    }

    /// <summary>Stops rising and swaying, hides and can no longer be popped.</summary>
    public void Reset()
    {
        World.Tweens.StopAll(SceneObject);
        _shakerPosition?.Stop();
        _shakerScale?.Stop();
        if (_spriteRenderer is { } sprite) sprite.Enabled = false;
        _touchObject?.RemoveTouchController();
    }

    /// <summary>Bursts into birds (51 in 100) or confetti, among the bursts of that kind it has.</summary>
    public void Bang()
    {
        var wanted = Random.Next(0, 100) <= 50 ? Balloons_Balloon_Bang.BANG_TYPE.bird : Balloons_Balloon_Bang.BANG_TYPE.confetty;
        _bangsToPick.Clear();
        _bangsToPick.AddRange(_bangs);
        while (_bangsToPick.Count > 0)
        {
            var index = Random.Next(_bangsToPick.Count);
            var bang = _bangsToPick[index];
            if (bang._bangType == wanted)
            {
                bang.Play(_onBangComplete);
                return;
            }
            _bangsToPick.RemoveAt(index);
        }
        // A balloon without a burst of that kind still goes back.
        OnBang_Complete();
    }

    /// <summary>The sway has begun: the balloon rises to just above the view.</summary>
    public void OnShake_Start()
    {
        if (_spriteRenderer is not { } sprite) return;
        var (camera, view) = View();
        var top = camera.Y + view.Y / 2f + sprite.Size.Y / 2f;
        World.Tweens.Value(SceneObject, Transform.Position.Y, top, TweenLength.Speed(Uniform(0.33f, 0.66f)))
            .WithEase(EaseType.Linear)
            .EachStep(_onMoveUpdate)
            .WhenDone(_onMoveComplete);
    }

    public void OnMove_Update(float y)
    {
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X, y, at.Z);
    }

    public void OnMove_Complete()
    {
        Reset();
        SetPool();
    }

    public void OnBang_Complete() => SetPool();

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        AudioController.GetInstance(World).PlaySound(SOUND_TYPE.tablet_balloons_balloon_pop);
        Reset();
        Bang();
        OnBalloon_TouchDown?.Invoke(this);
    }

    public override void SetPool_Virtual() => OnBalloon_Complete?.Invoke(this);

    /// <summary>The main camera's position and visible size.</summary>
    static (Vector3 Camera, Vector2 View) View() =>
        (CameraController.instance?.MainTransform?.Position ?? Vector3.Zero, CameraController.CameraSize);

    float Uniform(float from, float to) => from + (float)Random.NextDouble() * (to - from);
}
