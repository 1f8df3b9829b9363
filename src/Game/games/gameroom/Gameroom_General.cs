using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Start;

namespace Playroom.Game.Games.Gameroom;

/// <summary>
/// The game room: a ball, a drum, a rattle and a game tablet lie around the character. A toy
/// dragged and let go anywhere goes into the character's hands and is played with, then comes back;
/// the tablet leads to the game select. The wish in the bubble is only a hint: any toy may be given.
/// </summary>
public sealed class Gameroom_General : GameMainClass
{
    public Gameroom_Character? _character;
    public List<Gameroom_Toy> _toys = [];

    readonly Gameroom_Toy.actoionToy _onToyUp;
    readonly Gameroom_Character.actionCharacter _onPlayComplete;

    public Gameroom_General()
    {
        _onToyUp = OnToy_TouchUp;
        _onPlayComplete = OnCharacter_PlayComplete;
    }

    public override void OnSceneStart()
    {
    }

    public override void Init()
    {
        if (_character is not null)
        {
            _character.OnCharacter_PlayComplete = _onPlayComplete;
            _character.Init();
        }
        foreach (var toy in _toys)
        {
            toy.OnToy_TouchUp = _onToyUp;
            toy.Init();
        }
    }

    public override void PlayMusic(bool flag) => SceneMusic.Switch(World, flag, MUSIC_TYPE.gameroom);

    /// <summary>The given toy goes into the character's hands (it is hidden here) and every other toy shows; none shows them all.</summary>
    public void PlayToy(Gameroom_Toy? toy)
    {
        foreach (var each in _toys) each.SceneObject.SetActive(each != toy);
        if (toy is not null) _character?.PlayToy(toy._toyType);
    }

    public void OnToy_TouchUp(Gameroom_Toy toy)
    {
        PlayToy(toy);
        if (toy._toyType != TOY_TYPE.games) return;
        _levelNext = LEVEL_TYPE.GameSelect;
        SetLevelNext();
    }

    public void OnCharacter_PlayComplete() => PlayToy(null);
}
