using Playroom.Game.Framework;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// The bathroom: the character sits in the bath. Rubbing the water raises bubbles to pop, the rubber
/// duck swims to and fro and wobbles when poked, the water pistol and the toy ship are handed over by
/// dragging them anywhere, the sponge lathers the head and the shower rinses the foam off. No goal, no
/// score: the child leaves by the back button. The music playing is left as it is.
/// </summary>
public sealed class Bathroom_General : GameMainClass
{
    public Bathroom_ToolsController? _toolsController;
    public Bathroom_BathController? _bathController;
    public Bathroom_Character? _character;

    public override void OnSceneStart() => TutorialShow();

    public override void Init()
    {
        if (_character is null) return;
        _character.Init();
        _toolsController?.Init(_character);
        _bathController?.Init(_character);
    }
}
