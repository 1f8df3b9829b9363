using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Gameroom;

/// <summary>
/// The character in the game room: idles, waits, wishes for a toy in its bubble (and when the wish
/// ends the hint shows that toy being brought), plays with the toy it is given and is happy after.
/// </summary>
public sealed class Gameroom_Character : SkeletonCharacter
{
    public delegate void actionCharacter();

    public const string Idle = "gameroom_idle";
    public const string Waiting = "gameroom_waiting";
    public const string Desire = "gameroom_desire";
    public const string Happy = "gameroom_happy";
    public const string Ball = "gameroom_ball";
    public const string Drum = "gameroom_drum";
    public const string Rattle = "gameroom_rattle";

    public actionCharacter? OnCharacter_PlayComplete;
    public Mound_Main? _mound;

    public void Init()
    {
        ListenToAnimations();
        _mound?.Init();
        PlayIdle();
    }

    public void PlayIdle()
    {
        if (_skeletonAnimation is null) return;
        var state = _skeletonAnimation.State;
        state.SetAnimation(0, Idle, loop: false);
        state.AddAnimation(0, Waiting, loop: false);
        state.AddAnimation(0, Idle, loop: false);
        state.AddAnimation(0, Desire, loop: false);
        state.AddAnimation(0, Idle, loop: false);
    }

    /// <summary>Plays with the toy: whatever toy was being played with stops, its sound too.</summary>
    public void PlayToy(TOY_TYPE toyType)
    {
        _mound?.Hide(0f);
        var audio = AudioController.GetInstance(World);
        audio.StopSound(SOUND_TYPE.gameroom_ball, 0f);
        audio.StopSound(SOUND_TYPE.gameroom_drum, 0f);
        audio.StopSound(SOUND_TYPE.gameroom_rattle, 0f);
        var (sound, animation) = toyType switch
        {
            TOY_TYPE.ball => (SOUND_TYPE.gameroom_ball, Ball),
            TOY_TYPE.drum => (SOUND_TYPE.gameroom_drum, Drum),
            TOY_TYPE.rattle => (SOUND_TYPE.gameroom_rattle, Rattle),
            // The tablet: straight to joy. Its start plays the joy's sound, but the skeleton reports a
            // start at its next update, and by then the scene change that the tablet begins has
            // locked new sounds; so the sound is asked for now, and the start finds it playing.
            _ => (SOUND_TYPE.gameroom_joy, Happy),
        };
        if (sound == SOUND_TYPE.gameroom_joy) audio.PlaySoundOnce(sound);
        else audio.PlaySound(sound);
        _skeletonAnimation?.State.SetAnimation(0, animation, loop: false);
    }

    protected override void OnAnimation_Start(TrackEntry entry)
    {
        switch (entry.AnimationName)
        {
            case Desire:
                _mound?.Show(0f);
                GameMainClass.instance?.TutorialHide();
                break;
            case Happy:
                AudioController.GetInstance(World).PlaySoundOnce(SOUND_TYPE.gameroom_joy);
                break;
            case Waiting:
                AudioController.GetInstance(World).PlaySound(SOUND_TYPE.common_waiting);
                break;
        }
    }

    protected override void OnAnimation_Complete(TrackEntry entry)
    {
        switch (entry.AnimationName)
        {
            case Ball or Drum or Rattle:
                _skeletonAnimation?.State.AddAnimation(0, Happy, loop: false);
                OnCharacter_PlayComplete?.Invoke();
                break;
            case Desire:
                _mound?.Hide(0f);
                GameMainClass.instance?.TutorialShow();
                break;
        }
        if (entry.IsLastAndNotLooping) PlayIdle();
    }
}
