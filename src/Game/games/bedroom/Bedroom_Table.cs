using Playroom.Engine.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bedroom;

/// <summary>The bedside table, placed against the screen's side, carrying the music box and the night light.</summary>
public sealed class Bedroom_Table : Component
{
    public ObjectPosition? _objectPosition;
    public Bedroom_Musicbox? _musicbox;
    public Bedroom_Nightlight? _nightlight;

    public void Init()
    {
        _objectPosition?.Init();
        _musicbox?.Init();
        _nightlight?.Init();
    }
}
