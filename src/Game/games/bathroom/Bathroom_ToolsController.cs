using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// The tools by the bath: the pistol and the ship, let go anywhere, are handed to the character
/// (and vanish from their places while it plays); the sponge is taken out of its holder and put back.
/// </summary>
public sealed class Bathroom_ToolsController : Component
{
    public ObjectPosition? _objectPosition;
    public Bathroom_Tool_SpoonHolder? _spoonHolder;
    public List<Bathroom_Tool> _tools = [];

    Bathroom_Character? _character;
    readonly Bathroom_Tool.actionTool _onTouchDown;
    readonly Bathroom_Tool.actionTool _onTouchUp;

    public Bathroom_ToolsController()
    {
        _onTouchDown = OnTool_TouchDown;
        _onTouchUp = OnTool_TouchUp;
    }

    public void Init(Bathroom_Character character)
    {
        _character = character;
        _objectPosition?.Init();
        foreach (var tool in _tools)
        {
            tool.OnTool_TouchDown = _onTouchDown;
            tool.OnTool_TouchUp = _onTouchUp;
            tool.Init(character);
        }
    }

    public void OnTool_TouchDown(Bathroom_Tool tool)
    {
        if (tool._bathToolType == BATH_TOOL_TYPE.sponge) _spoonHolder?.SetFree(true);
    }

    public void OnTool_TouchUp(Bathroom_Tool tool)
    {
        if (tool._bathToolType == BATH_TOOL_TYPE.sponge)
        {
            _spoonHolder?.SetFree(false);
            return;
        }
        if (_character?.BathTool(tool) == true) tool.SceneObject.SetActive(false);
    }
}
