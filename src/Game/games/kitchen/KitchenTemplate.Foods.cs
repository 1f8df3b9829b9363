/*
 * Builds what stands on and around the table: the table with its hidden foods and napkin box, and
 * the tray with its points and foods. AddTable has to run before AddTray, which looks up the
 * "FoodSpot" object that AddTable makes. Both go through AllFoods, so each food type gets one
 * object for the table and another for the tray. Pictures loads the sprites and AddPicture turns
 * them into renderers, while the foods' and the box's methods wire up the touch objects.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Input;
using static Playroom.Game.Games.Kitchen.KitchenLayout;

namespace Playroom.Game.Games.Kitchen;

/// <summary>The table with its foods and napkin box, and the tray.</summary>
public sealed partial class KitchenTemplate
{
    /// <summary>
    /// Sets the order of the foods and, by its length, the number of tray points. AddTray's
    /// centring assumes four entries.
    /// </summary>
    static readonly FOOD_TYPE[] AllFoods = [FOOD_TYPE.apple, FOOD_TYPE.cake, FOOD_TYPE.milk, FOOD_TYPE.porridge];

    static Kitchen_TableController AddTable(SceneObject root, Kitchen_Character character)
    {
        var world = root.World;
        var table = ScenePictures.AddSprite(world, root, "Table", "kitchen/table", Table, TableOrder, pivot: new Vector2(0.5f, 0.8269f));
        var controller = table.SceneObject.AddComponent<Kitchen_TableController>();
        controller._tableTransform = table.Transform;
        controller._character = character;
        var spot = world.CreateObject("FoodSpot", table.SceneObject);
        // Set through Position, not LocalPosition, so the layout's numbers are read as scene
        // coordinates and not as an offset from the table, which itself stands at y -0.5.
        spot.Transform.Position = FoodSpot;
        // Each food comes back inactive, so the table shows none of them at first.
        foreach (var food in AllFoods) controller._tableFoods.Add(AddTableFood(spot, food));
        controller._napkinbox = AddNapkinBox(table.SceneObject);
        return controller;
    }

    /// <summary>
    /// The switch picks the component, the pictures and the touch area for the type; what all foods
    /// share is set after it.
    /// </summary>
    static Kitchen_TableFood AddTableFood(SceneObject spot, FOOD_TYPE type)
    {
        var world = spot.World;
        var obj = world.CreateObject("Table_" + type, spot);
        Kitchen_TableFood food;
        var touch = obj.AddComponent<TouchObject>();
        switch (type)
        {
            case FOOD_TYPE.porridge:
                var porridge = obj.AddComponent<Kitchen_TableFood_Porridge>();
                porridge._palteSprites = Pictures(world, "kitchen/food/porridge_plate_", 3);
                porridge._palteSR = AddPicture(obj, "Plate", porridge._palteSprites, Vector3.Zero, TableFoodOrder);
                porridge._spoonEmpty = ScenePictures.Load(world, "kitchen/food/spoon_empty");
                porridge._spoonFull = ScenePictures.Load(world, "kitchen/food/spoon_full");
                // A missing spoon picture gives an empty list, and so a renderer without a sprite,
                // not a failure. The order is one above the plate's (45 over 44), so the spoon is
                // drawn on top.
                porridge._spoonSR = AddPicture(obj, "Spoon", porridge._spoonEmpty is { } empty ? [empty] : [], new Vector3(0.1f, 0.06f, -0.01f), TableFoodOrder + 1);
                porridge._spoonSR.Transform.LocalRotation = -40f;
                porridge._spoonSR.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
                touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.list_spriteRenderer;
                // Porridge is made of two pictures, so the touch object gets both in a list; the
                // other foods hand over a single renderer.
                touch._spritesRenderer = [porridge._palteSR, porridge._spoonSR];
                food = porridge;
                break;
            case FOOD_TYPE.milk:
                food = obj.AddComponent<Kitchen_TableFood_Milk>();
                touch._spriteRenderer = AddPicture(obj, "Picture", Pictures(world, "kitchen/food/milk", 1), Vector3.Zero, TableFoodOrder);
                touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer;
                break;
            default:
                // Takes apple and cake. Any type added later without a case of its own would also
                // land here and be built as a cake.
                Kitchen_TableFood_Bitten bitten = type == FOOD_TYPE.apple ? obj.AddComponent<Kitchen_TableFood_Apple>() : obj.AddComponent<Kitchen_TableFood_Cake>();
                bitten._sprites = type == FOOD_TYPE.apple ? Pictures(world, "kitchen/food/apple_", 4) : Pictures(world, "kitchen/food/cake_", 3);
                bitten._spriteRenderer = AddPicture(obj, "Picture", bitten._sprites, Vector3.Zero, TableFoodOrder);
                touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer;
                touch._spriteRenderer = bitten._spriteRenderer;
                food = bitten;
                break;
        }
        touch._isCanMove = true;
        // Touch events go to the object that also carries the food component.
        touch._objectEventReceiver = obj;
        food._touchObject = touch;
        food._foodType = type;
        food._soundType = type switch
        {
            FOOD_TYPE.apple => SOUND_TYPE.kitchen_eat_apple,
            FOOD_TYPE.cake => SOUND_TYPE.kitchen_eat_cake,
            FOOD_TYPE.milk => SOUND_TYPE.kitchen_drink_milk,
            _ => SOUND_TYPE.kitchen_eat_porridge,
        };
        food._tutorialPoint = world.CreateObject("HintPoint", obj);
        // Done last, once the food is fully wired; it stays hidden until something activates it.
        obj.SetActive(false);
        return food;
    }

    /// <summary>
    /// The tray is a child of the table, but its foods are created under the root, so a later move
    /// of the tray doesn't carry them along; KeepFoodsOnTray shifts them by hand.
    /// </summary>
    static Kitchen_TrayController AddTray(SceneObject root, SceneObject table)
    {
        var world = root.World;
        var tray = ScenePictures.AddSprite(world, table, "Tray", "kitchen/tray", Vector3.Zero, TrayOrder, pivot: new Vector2(0.5f, 0.52f));
        tray.Transform.Position = Tray;
        var controller = tray.SceneObject.AddComponent<Kitchen_TrayController>();
        // Null if the table has no such child; the tray foods then keep only their own hint point.
        var tableHint = table.FindChild("FoodSpot");
        for (var i = 0; i < AllFoods.Length; i++)
        {
            var point = world.CreateObject("Point" + i, tray.SceneObject).AddComponent<Kitchen_TrayPoint>();
            // 1.5 is the middle of the indexes 0 to 3, so the row is centred on the tray: offsets
            // -0.405, -0.135, 0.135 and 0.405, which put the points at x -1.435, -1.165, -0.895
            // and -0.625.
            point.Transform.Position = Tray + new Vector3((i - 1.5f) * TrayPointStep, 0f, 0f);
            point._transform = point.Transform;
            // Every point gets a resting spot for every food, 16 in all, because the foods differ
            // in height and any of them can then be looked up at any point.
            foreach (var food in AllFoods)
            {
                var exact = world.CreateObject(food.ToString(), point.SceneObject);
                exact.Transform.LocalPosition = new Vector3(0f, RestHeight(food), 0f);
                point._pointsInfo.Add(new Kitchen_TrayPointInfo { _name = food.ToString(), _transform = exact.Transform, _foodType = food });
            }
            controller._points.Add(point);
        }
        foreach (var food in AllFoods) controller._foods.Add(AddTrayFood(root, food, tableHint));
        return controller;
    }

    /// <summary>How high above the tray's middle each food stands, so that it sits on the tray.</summary>
    static float RestHeight(FOOD_TYPE food) => food switch
    {
        FOOD_TYPE.milk => 0.11f,
        FOOD_TYPE.porridge => 0.04f,
        _ => 0.08f,
    };

    /// <summary>
    /// The food gets its scale here but no position.
    /// </summary>
    static Kitchen_TrayFood AddTrayFood(SceneObject root, FOOD_TYPE type, SceneObject? tableHint)
    {
        var world = root.World;
        var obj = world.CreateObject("Tray_" + type, root);
        obj.Transform.LocalScale = new Vector3(TrayFoodScale, TrayFoodScale, 1f);
        var picture = type switch
        {
            FOOD_TYPE.apple => "kitchen/food/apple_0",
            FOOD_TYPE.cake => "kitchen/food/cake_0",
            FOOD_TYPE.milk => "kitchen/food/milk",
            _ => "kitchen/food/porridge_plate_0",
        };
        var sprite = ScenePictures.AddSprite(world, obj, "Picture", picture, Vector3.Zero, TrayFoodOrder);
        // The spoon is a child of the scaled food, so its offset shrinks with it: 0.1 becomes
        // 0.072. It isn't part of the touch area, which is the plate alone.
        if (type == FOOD_TYPE.porridge) ScenePictures.AddSprite(world, obj, "Spoon", "kitchen/food/spoon_empty", new Vector3(0.1f, 0.06f, -0.01f), TrayFoodOrder + 1).Transform.LocalRotation = -40f;
        var touch = obj.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer;
        touch._spriteRenderer = sprite;
        touch._isCanMove = true;
        touch._objectEventReceiver = obj;
        var food = obj.AddComponent<Kitchen_TrayFood>();
        food._touchObject = touch;
        food._foodType = type;
        // The food's own point comes first and the table's spot second.
        food._tutorialPoints = [world.CreateObject("HintPoint", obj)];
        if (tableHint is not null) food._tutorialPoints.Add(tableHint);
        return food;
    }

    static Kitchen_Napkinbox AddNapkinBox(SceneObject table)
    {
        var world = table.World;
        var skins = Pictures(world, "kitchen/napkin_box_", 3, new Vector2(0.5f, 0.1071f));
        var renderer = AddPicture(table, "NapkinBox", skins, Vector3.Zero, BoxOrder);
        // AddPicture sets a local position, so the box is moved here to its place in scene
        // coordinates.
        renderer.Transform.Position = NapkinBox;
        var box = renderer.SceneObject.AddComponent<Kitchen_Napkinbox>();
        box._spriteRenderer = renderer;
        box._skins = skins;
        box._napkin = new NapkinTemplate();
        var touch = renderer.SceneObject.AddComponent<TouchObject>();
        touch._touchRegType = TouchObject.TOUCH_REGESTRATION_TYPE.spriteRenderer;
        touch._spriteRenderer = renderer;
        touch._objectEventReceiver = renderer.SceneObject;
        box._touchObject = touch;
        // AddTutorial finds this point by its name and relies on it being there.
        world.CreateObject("HintPoint", renderer.SceneObject).Transform.LocalPosition = new Vector3(0f, 0.28f, 0f);
        return box;
    }

    /// <summary>Pictures "{prefix}0", "{prefix}1" … (or the path itself for one), those that exist.</summary>
    static List<Sprite> Pictures(World world, string prefix, int count, Vector2? pivot = null)
    {
        // A picture that fails to load is skipped and later ones move up: without "apple_1",
        // "apple_2" would sit at index 1. Code that picks by index must go by the list's real
        // length.
        var pictures = new List<Sprite>(count);
        for (var i = 0; i < count; i++)
        {
            var path = count == 1 ? prefix : prefix + i;
            if (ScenePictures.Load(world, path, pivot) is { } sprite) pictures.Add(sprite);
        }
        return pictures;
    }

    /// <summary>
    /// Shows the first picture, or nothing when the list is empty. The position is relative to the
    /// parent.
    /// </summary>
    static SpriteRenderer AddPicture(SceneObject parent, string name, List<Sprite> pictures, Vector3 position, int order)
    {
        var renderer = parent.World.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = pictures.Count > 0 ? pictures[0] : null;
        renderer.SortingOrder = order;
        renderer.Transform.LocalPosition = position;
        return renderer;
    }
}
