using System.Collections;
using Playroom.Engine.Routines;
using Playroom.Game.Audio;
using Playroom.Game.Input;
using Playroom.Game.Widgets;

namespace Playroom.Game.Framework;

/// <summary>
/// The scene controller every scene derives from. It owns a scene's life: initialisation when the
/// scene object starts (touches on, sound unlocked, music, <see cref="Init"/>, the cover fades
/// away), play from <see cref="OnSceneStart"/>, the button bar's dispatch, and the scene change
/// (touches off, sound locked and effects faded out, the cover fades in, <see cref="OnSceneComplete"/>,
/// then the level manager). Subclasses override the virtual steps; callbacks are bound to the
/// virtual operations, so the override is what runs.
/// </summary>
public abstract class GameMainClass : GameTouchController
{
    /// <summary>The scene controller created most recently.</summary>
    public static GameMainClass? instance;

    public LEVEL_TYPE _levelPrev;
    public LEVEL_TYPE _levelCur;
    public LEVEL_TYPE _levelNext;
    public GameButtonsClass? _gameButtonsClass;

    /// <summary>The scene's edge objects, placed after the camera reset and again for a new screen shape; may be empty.</summary>
    public GameScreenLayout? _screenLayout;

    protected LEVEL_TYPE _levelToLoad;
    protected bool _isSceneChange;
    protected float _sceneChangeDelay;

    readonly CameraFadeController.actionCameraFade _onFadeInComplete;
    readonly CameraFadeController.actionCameraFade _onFadeOutComplete;

    protected GameMainClass()
    {
        _onFadeInComplete = OnCameraFadeIn_Complete;
        _onFadeOutComplete = OnCameraFadeOut_Complete;
    }

    public bool IsSceneChange => _isSceneChange;

    /// <summary>Destination of the pending scene change.</summary>
    public LEVEL_TYPE LevelToLoad => _levelToLoad;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (instance == this) instance = null;
    }

    public virtual void OnButtonGeneral_Click(ButtonGeneral buttonGeneral)
    {
    }

    public virtual void OnButtonBack_Click(ButtonGeneral buttonGeneral)
    {
        if (_levelPrev == LEVEL_TYPE.EXIT)
        {
            SetGameExit();
            return;
        }
        _levelToLoad = _levelPrev;
        OnSceneChange();
    }

    /// <summary>Starts the scene change; a second call while the cover fades restarts the fade from where it is.</summary>
    public virtual void OnSceneChange() => StartRoutine(OnSceneChange_Delay(), nameof(OnSceneChange_Delay));

    public virtual void OnSceneComplete()
    {
    }

    public virtual void OnSceneStart()
    {
    }

    public virtual void Init()
    {
    }

    public virtual void OnCameraFadeIn_Complete()
    {
        OnSceneComplete();
        LevelManager.instance?.LoadLevel(_levelToLoad);
    }

    public virtual void OnCameraFadeOut_Complete()
    {
        _isSceneChange = false;
        OnSceneStart();
    }

    public virtual void CameraFadeIn() => CameraFadeController.instance?.FadeIn(null, _onFadeInComplete);

    public virtual void CameraFadeOut() => CameraFadeController.instance?.FadeOut(null, _onFadeOutComplete);

    public virtual void PlayMusic(bool flag)
    {
    }

    /// <summary>With false, every sound effect fades out over the cover's fade time; music is left alone.</summary>
    public virtual void PlaySound(bool flag)
    {
        if (!flag) AudioController.GetInstance(World).StopSound(SOUND_TYPE.ALL, CameraFadeController.FadeTime);
    }

    public virtual void PlayVoice(bool flag)
    {
    }

    /// <summary>Locks sound creation while a scene changes (false) or unlocks it (true), then music, sounds and voices.</summary>
    public virtual void OnSfxPlay(bool flag)
    {
        AudioController.GetInstance(World).isAudioControllerLock = !flag;
        PlayMusic(flag);
        PlaySound(flag);
        PlayVoice(flag);
    }

    public virtual void TutorialInit() => TutorialController.instance?.Init();

    public override void GameTouchInit()
    {
        _levelToLoad = LEVEL_TYPE.EXIT;
        _isSceneChange = true;
        if (_gameButtonsClass is { } bar)
        {
            bar.OnGameButtons_Click = OnGameButtons_Click;
            bar.Init();
        }
        CameraController.instance?.ResetMain();
        _screenLayout?.Init();
        TutorialInit();
        if (TouchController.instance is { } touches) touches.IsWatchEnable = true;
        OnSfxPlay(true);
        Init();
        CameraFadeOut();
    }

    public void SetLevelNext()
    {
        _levelToLoad = _levelNext;
        OnSceneChange();
    }

    /// <summary>Goes back to <see cref="_levelPrev"/> without checking it: with EXIT that quits.</summary>
    public void SetLevelBack()
    {
        _levelToLoad = _levelPrev;
        OnSceneChange();
    }

    public void SetGameExit() => World.Log.Info("SetGameExit");

    /// <summary>Every click of the scene's button bar: the tutorial hides, "BtnBack" goes back, then the scene's own handler.</summary>
    public void OnGameButtons_Click(ButtonGeneral buttonGeneral)
    {
        TutorialController.instance?.Hide();
        if (buttonGeneral.Name == BackKey.BackButtonName) OnButtonBack_Click(buttonGeneral);
        OnButtonGeneral_Click(buttonGeneral);
    }

    public void TutorialShow() => TutorialController.instance?.Show();

    public void TutorialHide() => TutorialController.instance?.Hide();

    public void TutorialSteep(int steep) => TutorialController.instance?.Steep(steep);

    IEnumerator OnSceneChange_Delay()
    {
        if (_sceneChangeDelay > 0f) yield return Wait.Seconds(_sceneChangeDelay);
        if (TouchController.instance is { } touches) touches.IsWatchEnable = false;
        TutorialController.instance = null;
        OnSfxPlay(false);
        CameraFadeIn();
    }
}
