using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Input;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Balloons;

/// <summary>
/// The balloons game: balloons keep rising from below the view, and each one popped is a point.
/// When the countdown reaches zero no new balloons come; once the last has gone (popped or risen
/// out), the result popup shows the score, and leads to another round ("Btn_Again") or back to
/// the game select. Its music is <see cref="MUSIC_TYPE.tabletgame"/>.
/// </summary>
public sealed class Balloons_General : GameMainClass
{
    public Balloons_Balloons? _balloons;
    public Score_Main? _score;
    public Popup_Complete? _popupComplete;

    readonly Score_Main.actionScore _onScorePlayComplete;
    readonly Balloons_Balloons.actionBalloons _onBalloonsTouchDown;
    readonly Balloons_Balloons.actionBalloons _onBalloonsComplete;
    readonly Popup_Main.actionPopup _onPopupHideComplete;

    public Balloons_General()
    {
        _onScorePlayComplete = OnScore_PlayComplete;
        _onBalloonsTouchDown = OnBalloons_TouchDown;
        _onBalloonsComplete = OnBalloons_Complete;
        _onPopupHideComplete = OnPopup_HideComplete;
    }

    public override void Init()
    {
        if (_score is { } score)
        {
            score.OnScore_PlayComplete = _onScorePlayComplete;
            score.Init();
        }
        if (_balloons is { } balloons)
        {
            balloons.OnBalloons_TouchDown = _onBalloonsTouchDown;
            balloons.OnBalloons_Complete = _onBalloonsComplete;
            balloons.Init();
        }
        // The popup's buttons take no touch until it shows.
        TouchController.instance?.LockWatchObject(TOUCH_OBJECT_TAG.popup, true);
        _popupComplete?.Init();
    }

    public override void OnSceneStart()
    {
        _score?.Play();
        _balloons?.Play();
    }

    public override void PlayMusic(bool flag) => SceneMusic.Switch(World, flag, MUSIC_TYPE.tabletgame);

    public void OnBalloons_TouchDown() => _score?.Change(Score_Main.ScoreKey, 1, true);

    public void OnScore_PlayComplete() => _balloons?.SetComplete();

    public void OnBalloons_Complete()
    {
        if (_popupComplete is not { } popup) return;
        popup.SetScore(_score?.Get(Score_Main.ScoreKey) ?? 0);
        popup.Show(_onPopupHideComplete);
    }

    public void OnPopup_HideComplete(ButtonGeneral? buttonGeneral)
    {
        _levelNext = buttonGeneral?.Name == Popup_Complete.AgainButtonName ? _levelCur : LEVEL_TYPE.GameSelect;
        SetLevelNext();
    }
}
