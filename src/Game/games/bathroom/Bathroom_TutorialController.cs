using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// The bathroom's hint: with foam on the head, turn the shower on; otherwise any other thing to do,
/// picked at random and never the one shown last. Nothing while a tool is played with or the shower runs.
/// </summary>
public sealed class Bathroom_TutorialController : TutorialController
{
    public const string ShowerTouch = "shower_touch";
    public const string BubblesRub = "bubbles_rub";
    public const string DuckTouch = "duck_touch";
    public const string PistolDrag = "pistol_drag";
    public const string ShipDrag = "ship_drag";
    public const string SpongeRub = "sponge_rub";
    public const float StartDelay = 2f;

    Bathroom_General? _bathroom;
    Bathroom_Character? _character;
    Bathroom_Character_FoamController? _foamController;
    readonly List<int> _candidates = [];

    public override void Init()
    {
        _bathroom = GameMainClass.instance as Bathroom_General;
        _character = _bathroom?._character;
        _foamController = _character?._foamController;
        _defaultStartShowDelay = StartDelay;
        base.Init();
    }

    /// <summary>The index of the first step of that name; 0 when none has it.</summary>
    public int GetSteepByName(string name)
    {
        for (var i = 0; i < _infos.Count; i++)
        {
            if (_infos[i].InfoName == name) return i;
        }
        return 0;
    }

    public int GetSteep()
    {
        var shower = GetSteepByName(ShowerTouch);
        if (_foamController is { HasFoam: true }) return shower;
        _candidates.Clear();
        for (var i = 0; i < _infos.Count; i++)
        {
            if (i != shower) _candidates.Add(i);
        }
        if (_candidates.Count > 1) _candidates.Remove(_curInfoId);
        return _candidates.Count == 0 ? shower : _candidates[Random.Next(_candidates.Count)];
    }

    public override void Show()
    {
        if (_character is null || _character.CurBathTool is not null || _character.IsShower) return;
        Steep(GetSteep());
        base.Show();
    }
}
