using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Bedroom;

/// <summary>
/// The bedroom at night: the character lies in bed, cold and awake. Pull the coverlet up, switch
/// the night light off and open the music box, in any order, and it falls asleep and dreams; then
/// the day comes and it wakes. Once per visit; the child leaves by the back button.
/// </summary>
public sealed class Bedroom_General : GameMainClass
{
    /// <summary>The hint waits this long after each show before the finger comes.</summary>
    public const float TutorialDelay = 2f;

    public Bedroom_Bg? _bg;
    public Bedroom_Character? _character;
    public Bedroom_Table? _table;
    public Bedroom_Bed? _bed;

    public override void TutorialInit() => TutorialController.instance?.Init(TutorialDelay);

    public override void PlayMusic(bool flag) => SceneMusic.Switch(World, flag, MUSIC_TYPE.bedroom);

    public override void OnSceneStart() => TutorialShow();

    public override void Init()
    {
        _character?.Init(this);
        _bg?.OnValue_Update(0f);
        _table?.Init();
        _bed?.Init();
    }
}
