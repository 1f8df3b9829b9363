using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;

namespace Playroom.Game.Framework;

/// <summary>
/// The full-screen cover in front of everything. It is opaque when the game starts; fades run in
/// real time over <see cref="_cameraFadeTime"/>, a new fade stops the old one and starts from the
/// alpha reached, and a cover faded to 0 stops drawing until the next fade.
/// </summary>
public sealed class CameraFadeController : Component
{
    public delegate void actionCameraFade();

    public static CameraFadeController? instance;

    public SpriteRenderer? _spriteRenderer;
    public float _cameraFadeTime = 0.8f;

    bool _isFadeInProgress;
    actionCameraFade? _onActionStart;
    actionCameraFade? _onActionComplete;
    readonly Action _onColorStart;
    readonly Action<float> _onColorUpdate;
    readonly Action _onColorComplete;

    public CameraFadeController()
    {
        _onColorStart = OnColor_Start;
        _onColorUpdate = OnColor_Update;
        _onColorComplete = OnColor_Complete;
    }

    public float Alpha => _spriteRenderer?.Color.A ?? 0f;

    public bool IsFadeInProgress => _isFadeInProgress;

    /// <summary>The fade time of the live cover, else the default; scenes use it for music and sound fades too.</summary>
    public static float FadeTime => instance?._cameraFadeTime ?? 0.8f;

    protected override void OnCreated()
    {
        instance = this;
        OnColor_Update(1f);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void FadeIn() => FadeIn(null, null);

    public void FadeIn(actionCameraFade? onActionComplete) => FadeIn(null, onActionComplete);

    public void FadeIn(actionCameraFade? onActionStart, actionCameraFade? onActionComplete)
    {
        _onActionStart = onActionStart;
        _onActionComplete = onActionComplete;
        SetColor(1f);
    }

    public void FadeOut() => FadeOut(null, null);

    public void FadeOut(actionCameraFade? onActionComplete) => FadeOut(null, onActionComplete);

    public void FadeOut(actionCameraFade? onActionStart, actionCameraFade? onActionComplete)
    {
        _onActionStart = onActionStart;
        _onActionComplete = onActionComplete;
        SetColor(0f);
    }

    public void SetColor(float _to)
    {
        if (_spriteRenderer is { Enabled: false } renderer) renderer.Enabled = true;
        _isFadeInProgress = true;
        World.Tweens.StopAll(SceneObject);
        World.Tweens.Value(SceneObject, Alpha, _to, _cameraFadeTime)
            .WithEase(EaseType.Linear)
            .InRealTime()
            .WhenStarted(_onColorStart)
            .EachStep(_onColorUpdate)
            .WhenDone(_onColorComplete);
    }

    void OnColor_Start()
    {
        var start = _onActionStart;
        _onActionStart = null;
        start?.Invoke();
    }

    void OnColor_Update(float alpha)
    {
        if (_spriteRenderer is { } renderer) renderer.Color = renderer.Color.WithAlpha(alpha);
    }

    void OnColor_Complete()
    {
        _isFadeInProgress = false;
        if (_spriteRenderer is { } renderer && renderer.Color.A == 0f) renderer.Enabled = false;
        _onActionComplete?.Invoke();
    }
}
