using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// The tree climb: the child taps left or right and the character jumps up the column of trees, against
/// the clock. When the countdown is over and the character stands, the result popup shows the score;
/// its repeat button starts the climb again, the other one goes back to the game select.
/// </summary>
public sealed class Jump_General : GameMainClass
{
    public Jump_Bg? _bg;
    public Jump_Character? _character;
    public Score_Main? _score;
    public Popup_Complete? _popupComplete;

    readonly Score_Main.actionScore _onScorePlayComplete;
    readonly Jump_Character.actionCharacter _onCharacterLevelComplete;
    readonly Popup_Main.actionPopup _onPopupHideComplete;

    public Jump_General()
    {
        _onScorePlayComplete = OnScore_PlayComplete;
        _onCharacterLevelComplete = OnCharacter_LevelComplete;
        _onPopupHideComplete = OnPopup_HideComplete;
    }

    public override void Init()
    {
        _bg?.Init();
        if (_score is not null)
        {
            _score.OnScore_PlayComplete = _onScorePlayComplete;
            _score.Init();
        }
        if (_character is not null)
        {
            _character.OnCharacter_LevelComplete = _onCharacterLevelComplete;
            _character.Init(this);
        }
        _popupComplete?.Init();
    }

    public override void PlayMusic(bool flag) => SceneMusic.Switch(World, flag, MUSIC_TYPE.tabletgame);

    public override void OnSceneStart() => _score?.Play();

    public void OnScore_PlayComplete() => _character?.SetComplete();

    public void OnCharacter_LevelComplete()
    {
        if (_popupComplete is null) return;
        _popupComplete.SetScore(_score?.Get(Score_Main.ScoreKey) ?? 0);
        _popupComplete.Show(_onPopupHideComplete);
    }

    public void OnPopup_HideComplete(ButtonGeneral? buttonGeneral)
    {
        _levelNext = buttonGeneral?.Name == Popup_Complete.AgainButtonName ? _levelCur : LEVEL_TYPE.GameSelect;
        SetLevelNext();
    }
}
