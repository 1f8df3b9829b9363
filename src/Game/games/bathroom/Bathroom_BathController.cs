using Playroom.Engine.Scene;

namespace Playroom.Game.Games.Bathroom;

/// <summary>The bath itself: the shower over it, the duck on the water and the water that foams into bubbles.</summary>
public sealed class Bathroom_BathController : Component
{
    public Bathroom_Bath_Shower? _shower;
    public Bathroom_Bath_Duck? _duck;
    public Bathroom_Bath_BubbleController? _bubbleController;

    Bathroom_Character? _character;

    public void Init(Bathroom_Character character)
    {
        _character = character;
        if (_shower is not null)
        {
            _shower.OnShower_WaterFlows = character.Shower;
            _shower.Init();
        }
        _duck?.Init();
        _bubbleController?.Init();
    }
}
