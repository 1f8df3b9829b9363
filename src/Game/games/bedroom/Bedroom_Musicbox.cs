using Playroom.Engine.Input;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;

namespace Playroom.Game.Games.Bedroom;

/// <summary>
/// The music box on the bedside table. A touch opens it: its tune fades in, the lid swings up and
/// notes float out. Once open it takes no more touches; it closes by itself when the dreams end.
/// </summary>
public sealed class Bedroom_Musicbox : Component, ITouchObject_Down
{
    public delegate void actionMusicbox(bool isPlay);

    public const float FadeTime = 2f;

    public actionMusicbox? OnMusicbox_Play;
    public TouchObject? _touchObject;
    public Bedroom_Musicbox_Cover? _cover;
    public ParticleEmitter? _particleSystem;

    /// <summary>Where the hint's finger taps while the box is closed.</summary>
    public SceneObject? _tutorialPoint;

    bool _isOn;
    readonly Bedroom_Musicbox_Cover.actionCover _onOpened;
    readonly Bedroom_Musicbox_Cover.actionCover _onClosed;

    public Bedroom_Musicbox()
    {
        _onOpened = () => OnMusicbox_Play?.Invoke(true);
        _onClosed = () => OnMusicbox_Play?.Invoke(false);
    }

    public bool IsOn => _isOn;

    public void Init()
    {
        _cover?.Init();
        _touchObject?.AddTouchController();
    }

    public void OnTouch_Down(TouchObject obj, List<Touch> touches)
    {
        if (_isOn) SetClose();
        else SetOpen();
    }

    public void SetOpen()
    {
        AudioController.GetInstance(World).PlaySoundLoop(SOUND_TYPE.bedroom_musicbox, FadeTime);
        _tutorialPoint?.SetActive(false);
        var scene = GameMainClass.instance;
        scene?.TutorialHide();
        scene?.TutorialShow();
        _touchObject?.RemoveTouchController();
        _isOn = true;
        _cover?.Open(_onOpened);
        SetPlarticles(true);
    }

    public void SetClose()
    {
        AudioController.GetInstance(World).StopSound(SOUND_TYPE.bedroom_musicbox, FadeTime);
        _isOn = false;
        _cover?.Close(_onClosed);
        SetPlarticles(false);
    }

    /// <summary>The notes rise while the box plays; the ones in the air float on.</summary>
    public void SetPlarticles(bool flag)
    {
        if (_particleSystem is { } particles) particles.Emitting = flag;
    }
}
