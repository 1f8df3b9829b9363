using Playroom.Engine.Scene;
using Playroom.Game.Framework;
using Playroom.Game.Motion;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// The table in front of the character: it hangs on the character's "table" bone, serves one food
/// at a time (a new one replaces the old, eaten or not) and passes each bite to the character.
/// </summary>
public sealed class Kitchen_TableController : Component
{
    public Transform? _tableTransform;
    public Kitchen_Character? _character;
    public Kitchen_Napkinbox? _napkinbox;
    public ObjectPosition? _objectPosition;

    /// <summary>One per food type, inactive until served.</summary>
    public List<Kitchen_TableFood> _tableFoods = [];

    Kitchen_TableFood? _selectedFood;
    readonly Kitchen_TableFood.actionTableFood _onEatStart;

    public Kitchen_TableController() => _onEatStart = OnTableFood_EatStart;

    public Kitchen_TableFood? SelectedFood => _selectedFood;

    /// <summary>A food is on the table and not finished.</summary>
    public bool HasFood => _selectedFood is { IsEating: false };

    public void Init(Kitchen_General kitchen)
    {
        _objectPosition?.Init();
        _character?.Init(kitchen);
        if (_character?.TableBone is { } bone) MoveTable(bone.SceneObject);
        if (_character is not null) _napkinbox?.Init(_character);
    }

    /// <summary>Serves a food of that type; refused while the face is dirty.</summary>
    public bool SetFood(FOOD_TYPE foodType)
    {
        if (_character is { DirtyCount: > 0 }) return false;
        if (_selectedFood is { } current && !current.SceneObject.IsDestroyPending) current.Destroy();
        _selectedFood = _tableFoods.Find(f => f._foodType == foodType && f.SceneObject.IsAlive);
        if (_selectedFood is null) return false;
        _selectedFood.OnTableFood_EatStart = _onEatStart;
        _selectedFood.Init();
        return true;
    }

    public SceneObject? GetTutorialPoint() => HasFood ? _selectedFood!._tutorialPoint : null;

    public void OnTableFood_EatStart(Kitchen_TableFood food) => _character?.Eat(food._foodType);

    public void OnSceneComplete(SceneObject sceneRoot) => MoveTable(sceneRoot);

    /// <summary>Hangs the table under <paramref name="parent"/> where it stands, at the size it has (the character is scaled).</summary>
    void MoveTable(SceneObject parent)
    {
        if (_tableTransform is not { } table) return;
        var size = table.LossyScale;
        table.SceneObject.SetParent(parent, keepWorldPosition: true);
        var parentSize = parent.Transform.LossyScale;
        table.LocalScale = new System.Numerics.Vector3(size.X / parentSize.X, size.Y / parentSize.Y, table.LocalScale.Z);
    }
}
