using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;

namespace Playroom.Game.Games.Bedroom;

/// <summary>
/// The character in bed and what it waits for: the music box playing, the night light off and the
/// coverlet over it, in any order. Then it falls asleep and dreams; when the dreams are over the
/// music box closes, the day comes, and once both have happened it wakes up.
/// </summary>
public sealed class Bedroom_Character : Component
{
    public const float DreamsDelay = 1.5f;
    public const float DayTime = 2f;

    public Bedroom_Character_Anim? _anim;
    public Bedroom_Dreams? _dreams;
    public Bedroom_General? _bedroom;

    bool _isMusicboxPlay;
    bool _isNightlightTurn = true;
    bool _isCoverletCover;
    bool _isSleep;
    bool _isWakeUp;
    bool _isDay;

    readonly Bedroom_Musicbox.actionMusicbox _onMusicboxPlay;
    readonly Bedroom_Nightlight.actionNightlight _onNightlightTurn;
    readonly Bedroom_Bed_Coverlet.actionBedCoverlet _onCoverletComplete;
    readonly Bedroom_Bg.actionBg _onBgComplete;
    readonly Bedroom_Dreams.actionDreams _onDreamsComplete;

    public Bedroom_Character()
    {
        _onMusicboxPlay = OnMusicbox_Play;
        _onNightlightTurn = OnNightlight_Turn;
        _onCoverletComplete = OnBedCoverlet_Complete;
        _onBgComplete = OnBg_Complete;
        _onDreamsComplete = OnDreams_Complete;
    }

    public bool IsSleep => _isSleep;

    public bool IsMusicboxPlay => _isMusicboxPlay;

    public bool IsNightlightTurn => _isNightlightTurn;

    public bool IsWakeUp => _isWakeUp;

    public void Init(Bedroom_General bedroom)
    {
        _bedroom = bedroom;
        if (bedroom._table?._musicbox is { } musicbox) musicbox.OnMusicbox_Play = _onMusicboxPlay;
        if (bedroom._table?._nightlight is { } nightlight) nightlight.OnNightlight_Turn = _onNightlightTurn;
        if (bedroom._bed?._coverlet is { } coverlet) coverlet.OnBedCoverlet_Complete = _onCoverletComplete;
        if (bedroom._bg is { } bg) bg.OnBg_Complete = _onBgComplete;
        if (_dreams is not null)
        {
            _dreams.OnDreams_Complete = _onDreamsComplete;
            _dreams.Init();
        }
        _anim?.Init(this);
    }

    public void OnMusicbox_Play(bool flag)
    {
        _isMusicboxPlay = flag;
        CheckSleep();
        CheckWakeUp();
    }

    public void OnNightlight_Turn(bool flag)
    {
        _isNightlightTurn = flag;
        CheckSleep();
    }

    public void OnBedCoverlet_Complete(bool flag)
    {
        _isCoverletCover = flag;
        _anim?.SetCoverlet();
        CheckSleep();
    }

    public void OnDreams_Complete()
    {
        _bedroom?._table?._musicbox?.SetClose();
        _bedroom?._bg?.SetValue(1f, DayTime);
    }

    public void OnBg_Complete(bool flag)
    {
        _isDay = flag;
        CheckWakeUp();
    }

    public void CheckSleep()
    {
        if (_isSleep || !_isMusicboxPlay || _isNightlightTurn || !_isCoverletCover) return;
        GameMainClass.instance?.TutorialHide();
        AudioController.GetInstance(World).StopMusic(MUSIC_TYPE.bedroom);
        _isSleep = true;
        _anim?.SetSleep();
        _dreams?.Show(DreamsDelay);
    }

    /// <summary>The music box's closing and the day's coming take as long; whichever ends last wakes the character.</summary>
    public void CheckWakeUp()
    {
        if (!_isSleep || _isMusicboxPlay || !_isDay) return;
        _isWakeUp = true;
        AudioController.GetInstance(World).PlayMusicOnce(MUSIC_TYPE.bedroom);
        _anim?.SetWakeUp();
    }
}
