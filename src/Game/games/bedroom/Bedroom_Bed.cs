using Playroom.Engine.Scene;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bedroom;

/// <summary>The bed the character lies in, placed against the screen's side, with its coverlet.</summary>
public sealed class Bedroom_Bed : Component
{
    public ObjectPosition? _objectPosition;
    public Bedroom_Bed_Coverlet? _coverlet;

    public void Init()
    {
        _objectPosition?.Init();
        _coverlet?.Init();
    }
}
