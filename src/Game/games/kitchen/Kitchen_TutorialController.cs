using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Widgets;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// The kitchen's hint: while the face is dirty, drag a napkin to it; while a food is on the
/// table, drag it to the mouth; else drag the wanted food from the tray to the table.
/// </summary>
public sealed class Kitchen_TutorialController : TutorialController
{
    public const string DragNapkin = "drag_napkin";
    public const string DragFoodTable = "drag_food_table";
    public const string DragFoodTray = "drag_food_tray";

    Kitchen_General? _kitchen;
    Kitchen_TrayController? _trayController;
    Kitchen_TableController? _tableController;
    Kitchen_Character? _character;

    public override void Init()
    {
        _kitchen = SceneObject.GetComponentInParent<Kitchen_General>() ?? GameMainClass.instance as Kitchen_General;
        _trayController = _kitchen?._trayController;
        _tableController = _kitchen?._tableController;
        _character = _tableController?._character;
        base.Init();
    }

    /// <summary>The hint that serves the character's wish now, its points filled in; none when nothing is left to do.</summary>
    public TutorialController_InfoDrag? GetInfo()
    {
        if (_character is { DirtyCount: > 0 }) return GetInfo(DragNapkin) as TutorialController_InfoDrag;
        if (_tableController is { HasFood: true } table)
        {
            if (GetInfo(DragFoodTable) is not TutorialController_InfoDrag onTable) return null;
            onTable._pointsFrom = table.GetTutorialPoint() is { } start ? [start] : [];
            return onTable;
        }
        if (_trayController is null || _trayController.IsEmpty || _kitchen is null) return null;
        if (GetInfo(DragFoodTray) is not TutorialController_InfoDrag fromTray) return null;
        var points = _trayController.GetTutorialPoints(_kitchen.GetWantedFood());
        if (points is not { Count: >= 2 }) return null;
        fromTray._pointsFrom = [points[0]];
        fromTray._pointsTo = [points[1]];
        return fromTray;
    }

    public override void Show()
    {
        if (GetInfo() is not { } info) return;
        Steep(info.InfoName);
        base.Show();
    }
}
