using Playroom.Engine.Tweens;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Parallax;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Runner;

/// <summary>
/// The runner: the world scrolls sideways past the running character, every tap makes it flap upward
/// and it sinks back by itself. Stars score, a speed bonus rushes the world for a while, a time bonus
/// adds seconds. When the countdown runs out the character goes, the world slows to a halt and the
/// result popup shows the stars; its buttons play again or go back to the game select.
/// </summary>
public sealed class Runner_General : GameMainClass
{
    public ParalaxController? _paralaxController;
    public Runner_Character? _character;
    public Runner_ParalaxLayer? _layerItems;
    public Score_Main? _score;
    public Popup_Complete? _popupComplete;

    readonly ParalaxController.actionParalaxController _onIncreaseComplete;
    readonly ParalaxController.actionParalaxController _onDecreaseComplete;

    public Runner_General()
    {
        _onIncreaseComplete = ParalaxDecrease;
        _onDecreaseComplete = ParalaxNormal;
    }

    public override void Init()
    {
        if (_score is { } score)
        {
            score.OnScore_PlayComplete = OnScore_PlayComplete;
            score.Init();
        }
        if (_character is { } character)
        {
            character.OnCharacter_LevelComplete = OnCharacter_LevelComplete;
            character.Init();
        }
        _popupComplete?.Init();
    }

    public override void PlayMusic(bool flag) => SceneMusic.Switch(World, flag, MUSIC_TYPE.tabletgame_ostrich);

    public override void OnSceneStart()
    {
        _score?.Play();
        if (_layerItems is not { } items) return;
        items._isGenerationOutOfView = true;
        items.SetGenWait();
    }

    /// <summary>A collectable's addition to a score field, with the field's wobble.</summary>
    public void AddScore(string key, int value) => _score?.Change(key, value, true);

    public void OnScore_PlayComplete()
    {
        _layerItems?.Complete();
        _character?.SetComplete();
    }

    public void OnCharacter_LevelComplete()
    {
        if (_popupComplete is { } popup)
        {
            popup.SetScore(_score?.Get(Score_Main.ScoreKey) ?? 0);
            popup.Show(OnPopup_HideComplete);
        }
        _paralaxController?.SetSpeed(0f, 1f, 0f, EaseType.EaseOutSine, null);
    }

    /// <summary>"Btn_Again" plays the runner again; any other button goes back to the game select.</summary>
    public void OnPopup_HideComplete(ButtonGeneral? buttonGeneral)
    {
        _levelNext = buttonGeneral?.Name == Popup_Complete.AgainButtonName ? _levelCur : LEVEL_TYPE.GameSelect;
        SetLevelNext();
    }

    /// <summary>Speed bonus: fast running, the world up to speed 2 in half a second, then held and eased back.</summary>
    public void ParalaxIncrease()
    {
        _character?.SetFast(true);
        _paralaxController?.SetSpeed(2f, 0.5f, 0f, EaseType.EaseInSine, _onIncreaseComplete);
    }

    public void ParalaxDecrease() => _paralaxController?.SetSpeed(1f, 0.5f, 1.5f, EaseType.EaseInSine, _onDecreaseComplete);

    public void ParalaxNormal() => _character?.SetFast(false);
}
