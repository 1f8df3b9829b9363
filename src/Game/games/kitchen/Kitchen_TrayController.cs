using Playroom.Engine.Scene;
using Playroom.Game.Framework;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// The tray: its foods take random places (never two on one), and a food released anywhere is
/// offered to the table, which takes it unless the face is dirty; a refused food goes back.
/// </summary>
public sealed class Kitchen_TrayController : Component
{
    public List<Kitchen_TrayPoint> _points = [];

    /// <summary>The foods still on the tray.</summary>
    public List<Kitchen_TrayFood> _foods = [];

    Kitchen_TableController? _tableController;
    readonly Kitchen_TrayFood.actionTrayFood _onTouchUp;

    public Kitchen_TrayController() => _onTouchUp = OnTrayFood_TouchUp;


    public bool IsEmpty => _foods.Count == 0;

    public void Init(Kitchen_General kitchen)
    {
        _tableController = kitchen._tableController;
        var free = new List<Kitchen_TrayPoint>(_points);
        foreach (var food in _foods)
        {
            if (free.Count > 0)
            {
                var point = free[Random.Next(free.Count)];
                free.Remove(point);
                if (point.GetTransform(food._foodType) is { } spot) food.Transform.Position = spot.Position with { Z = food.Transform.Position.Z };
            }
            food.OnTrayFood_TouchUp = _onTouchUp;
            food.Init();
        }
    }

    public Transform? GetPoint(FOOD_TYPE foodType) => FindFood(foodType)?.Transform;

    public List<SceneObject>? GetTutorialPoints(FOOD_TYPE foodType) => FindFood(foodType)?._tutorialPoints;

    public Kitchen_TrayFood? FindFood(FOOD_TYPE foodType) => _foods.Find(f => f._foodType == foodType);

    public void OnTrayFood_TouchUp(Kitchen_TrayFood food)
    {
        if (_tableController is null || !_tableController.SetFood(food._foodType))
        {
            food.SetBack();
            return;
        }
        _foods.Remove(food);
        food.Destroy();
    }
}
