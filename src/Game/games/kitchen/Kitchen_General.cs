using Playroom.Game.Framework;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// The kitchen: the character sits behind the table, the tray holds four foods, the napkin box
/// stands beside them. Foods dragged from the tray are served on the table and eaten bite by bite;
/// cake and porridge smear the face, which is wiped with napkins pulled from the box. No score, no
/// end: the child leaves by the back button. The music playing is left as it is.
/// </summary>
public sealed class Kitchen_General : GameMainClass
{
    public Kitchen_TrayController? _trayController;
    public Kitchen_TableController? _tableController;

    FOOD_TYPE _wantedFood;


    public override void OnSceneStart()
    {
    }

    public override void Init()
    {
        _trayController?.Init(this);
        _tableController?.Init(this);
        UpdateWantedRndFood();
    }

    /// <summary>The table goes back under the scene before the scene is taken down.</summary>
    public override void OnSceneComplete() => _tableController?.OnSceneComplete(SceneObject);

    /// <summary>The food on the table while it lasts; otherwise a wish among the foods still on the tray.</summary>
    public FOOD_TYPE GetWantedFood()
    {
        if (_tableController is { HasFood: true, SelectedFood: { } food }) return food._foodType;
        if (_trayController is { } tray && tray.FindFood(_wantedFood) is null) UpdateWantedRndFood();
        return _wantedFood;
    }

    public void UpdateWantedRndFood()
    {
        if (_trayController is not { _foods.Count: > 0 } tray) return;
        _wantedFood = tray._foods[Random.Next(tray._foods.Count)]._foodType;
    }
}
