using Playroom.Engine.Scene;
using Playroom.Game.Framework;

namespace Playroom.Game.Games.Kitchen;

/// <summary>One spot on the tray for one food type.</summary>
public sealed class Kitchen_TrayPointInfo
{
    /// <summary>A label for the scene's author; the game does not read it.</summary>
    public string _name = "";
    public Transform? _transform;
    public FOOD_TYPE _foodType;
}

/// <summary>A place on the tray, with an exact spot for each food type (foods differ in size and footing).</summary>
public sealed class Kitchen_TrayPoint : Component
{
    public Transform? _transform;
    public List<Kitchen_TrayPointInfo> _pointsInfo = [];

    public Transform? GetTransform(FOOD_TYPE foodType) => _pointsInfo.Find(p => p._foodType == foodType)?._transform;
}
