/*
 * Follows foods in the kitchen from the tray to the table and into the character's mouth, and
 * checks the animation, sound, dirt level and hints that go with it. A test usually calls Serve to
 * put a food on the table, fetches the matching table food by its type, and then calls Bite or
 * holds the pointer itself with Down and Up. Most results are read straight after the release, but
 * a destroyed object is checked only after a further Step. The last tests cover the idle
 * character's wish and leaving the kitchen.
 */
using System.Numerics;
using Playroom.Game.Audio;
using Playroom.Game.Framework;
using Playroom.Game.Games.Kitchen;

namespace Playroom.Game.Tests.Kitchen;

public sealed class KitchenFoodTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own kitchen
    /// and Dispose takes it down afterwards.
    /// </summary>
    readonly KitchenScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_scene_starts_whole_four_foods_on_four_places_the_character_idling_and_nothing_logged()
    {
        Assert.Equal(4, _scene.Tray._foods.Count);
        // Four different X positions show that no two foods share a place.
        Assert.Equal(4, _scene.Tray._foods.Select(f => f.Transform.Position.X).Distinct().Count());
        Assert.All(_scene.Table._tableFoods, f => Assert.False(f.SceneObject.ActiveSelf));
        Assert.Equal("kitchen_idle", _scene.Animation);
        // Table and cleaner hang on bones of the character, so they move along with its animation.
        Assert.Same(_scene.Character.TableBone!.SceneObject, _scene.Table._tableTransform!.SceneObject.Parent);
        Assert.Same(_scene.Character.HeadBone!.SceneObject, _scene.Cleaner.SceneObject.Parent);
        // The ads service says once that this test world has no ad configuration; the kitchen itself says nothing.
        Assert.Equal(0, _scene.World.Host.Log.ErrorCount);
        Assert.DoesNotContain(_scene.World.Host.Log.Entries, e => e.Level != Playroom.Engine.Logging.LogLevel.Info && !e.Text.StartsWith("ZumelAds", StringComparison.Ordinal));
    }

    [Fact]
    public void A_food_dropped_anywhere_is_served_on_the_table_with_a_click()
    {
        var apple = _scene.TrayFood(FOOD_TYPE.apple);
        _scene.Drag(KitchenScene.At(apple), new Vector2(1.2f, 0.6f));

        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.common_click));
        Assert.DoesNotContain(apple, _scene.Tray._foods);
        // The food leaves the tray's list at once, but its object is only gone after the next
        // step.
        _scene.World.Step();
        Assert.True(apple.SceneObject.IsDestroyed);
        var served = _scene.TableFood<Kitchen_TableFood_Apple>();
        Assert.Same(served, _scene.Table.SelectedFood);
        Assert.True(served.SceneObject.ActiveInHierarchy);
        Assert.True(_scene.Table.HasFood);
        Assert.Equal(FOOD_TYPE.apple, _scene.Kitchen.GetWantedFood());
    }

    [Fact]
    public void Serving_needs_no_pixels_once_a_host_has_taken_every_picture_and_let_them_go()
    {
        var apple = _scene.TrayFood(FOOD_TYPE.apple);
        var sprite = apple.SceneObject.GetComponentInChildren<Playroom.Engine.Rendering.SpriteRenderer>()!;
        // Remembered before the pixels are released, to show that the size of the sprite, and with
        // it dragging, does not depend on them.
        var bounds = sprite.Bounds;
        foreach (var pass in _scene.World.World.Render.Passes)
        {
            // Walks the items of all render passes and drops the pixels of those with a texture,
            // as a host may do after taking the pictures over.
            for (var i = 0; i < pass.Count; i++) pass[i].Texture?.ReleasePixels();
        }

        Assert.Equal(bounds, sprite.Bounds);
        _scene.Serve(FOOD_TYPE.apple);

        Assert.DoesNotContain(apple, _scene.Tray._foods);
        Assert.Same(_scene.TableFood<Kitchen_TableFood_Apple>(), _scene.Table.SelectedFood);
    }

    [Fact]
    public void Each_release_of_the_apple_is_a_bite_until_its_four_pictures_are_eaten()
    {
        _scene.Serve(FOOD_TYPE.apple);
        var apple = _scene.TableFood<Kitchen_TableFood_Apple>();
        // The apple is moved to the mouth for a bite and must come back to exactly this place
        // after the release.
        var rest = apple.Transform.LocalPosition;
        for (var bite = 1; bite <= 3; bite++)
        {
            _scene.Bite();
            Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.kitchen_eat_apple));
            Assert.Equal(("kitchen_chew", "kitchen_happy_eat"), (_scene.Animation, _scene.Queued));
            // Bite n shows picture n: after the third bite that is index 3, the last of four, so
            // the fourth bite finishes the apple.
            Assert.Same(apple._sprites[bite], apple._spriteRenderer!.Sprite);
            Assert.Equal(rest, apple.Transform.LocalPosition);
            Assert.False(apple.IsEating);
        }

        _scene.Bite();
        _scene.World.Step();

        Assert.True(apple.IsEating);
        Assert.True(apple.SceneObject.IsDestroyed);
        Assert.False(_scene.Table.HasFood);
        // The apple leaves the face clean, unlike the cake and the porridge.
        Assert.Equal(0, _scene.Character.DirtyCount);
    }

    [Fact]
    public void Three_bites_of_cake_smear_the_face_one_level_each_and_the_finished_cake_goes_untouchable()
    {
        _scene.Serve(FOOD_TYPE.cake);
        var cake = _scene.TableFood<Kitchen_TableFood_Cake>();
        for (var bite = 1; bite <= 3; bite++)
        {
            _scene.Bite();
            // The dirt level equals the number of bites and also picks the animation: at level 2
            // the character plays kitchen_chew_d2, followed by kitchen_happy_eat_d2.
            Assert.Equal(bite, _scene.Character.DirtyCount);
            Assert.Equal(($"kitchen_chew_d{bite}", $"kitchen_happy_eat_d{bite}"), (_scene.Animation, _scene.Queued));
        }

        Assert.True(cake.IsEating);
        // The cake ends differently from the apple: its object stays alive, but it is hidden and
        // off the touch list, so it can no longer be picked up.
        Assert.False(cake._spriteRenderer!.Enabled);
        Assert.True(cake.SceneObject.IsAlive);
        Assert.DoesNotContain(cake._touchObject!, Playroom.Game.Input.TouchController.instance!.WatchList);
    }

    [Fact]
    public void The_milk_is_drunk_in_one_go_and_the_porridge_in_three_spoonfuls_after_which_the_spoon_is_empty()
    {
        _scene.Serve(FOOD_TYPE.milk);
        var milk = _scene.TableFood<Kitchen_TableFood_Milk>();
        _scene.Bite();
        Assert.Equal("kitchen_drink_milk", _scene.Animation);
        Assert.True(milk.IsEating);
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.kitchen_drink_milk));

        _scene.Serve(FOOD_TYPE.porridge);
        var porridge = _scene.TableFood<Kitchen_TableFood_Porridge>();
        var spoon = porridge._spoonSR!;
        // Pressed without release, to see the spoon while it is held: full and level. Letting go
        // counts as the spoonful and leaves it empty and tilted.
        _scene.World.Down(KitchenScene.At(porridge).X, KitchenScene.At(porridge).Y);
        Assert.Same(porridge._spoonFull, spoon.Sprite);
        Assert.Equal(0f, spoon.Transform.LocalRotation);
        _scene.World.Up(0f, 0f);
        // Exactly 1 after milk and one spoonful, so the milk added no dirt.
        Assert.Equal(1, _scene.Character.DirtyCount);
        Assert.Same(porridge._spoonEmpty, spoon.Sprite);
        Assert.Equal(-40f, spoon.Transform.LocalRotation);
        _scene.Bite();
        _scene.Bite();
        Assert.Equal(3, _scene.Character.DirtyCount);
        Assert.False(porridge._palteSR!.Enabled);
        Assert.True(porridge.IsEating);

        // A fourth try on the empty plate changes nothing: the dirt stays at level 3 and the spoon
        // stays empty even though it was picked up.
        _scene.Bite();
        Assert.Equal("kitchen_idle_d3", _scene.Character.GetAnimation_Idle());
        Assert.Same(porridge._spoonEmpty, spoon.Sprite);
    }

    [Fact]
    public void Serving_another_food_replaces_a_half_eaten_one_at_once()
    {
        _scene.Serve(FOOD_TYPE.apple);
        _scene.Bite();
        // Fetched before the next food is served, as the reference is needed to check that this
        // apple is destroyed.
        var apple = _scene.TableFood<Kitchen_TableFood_Apple>();

        _scene.Serve(FOOD_TYPE.milk);
        _scene.World.Step();

        Assert.True(apple.SceneObject.IsDestroyed);
        Assert.IsType<Kitchen_TableFood_Milk>(_scene.Table.SelectedFood);
    }

    [Fact]
    public void With_everything_eaten_the_character_only_idles_and_no_wish_or_hint_is_left()
    {
        foreach (var type in new[] { FOOD_TYPE.apple, FOOD_TYPE.milk })
        {
            // Bites until the table reports no food, so the loop needs no count: four for the
            // apple, one for the milk.
            _scene.Serve(type);
            while (_scene.Table.HasFood) _scene.Bite();
        }
        _scene.Tray._foods.ForEach(f => f.Destroy());
        // With the list empty too there is nothing left to wish for, which is the condition this
        // test is about.
        _scene.Tray._foods.Clear();
        _scene.World.Seconds(3f);

        Assert.Equal("kitchen_idle", _scene.Animation);
        // A looping idle shows that the character has settled; while a food is wanted, the idle
        // has the waiting animation queued behind it.
        Assert.True(_scene.Character._skeletonAnimation!.State.GetCurrent(0)!.Loop);
        var tutorial = Assert.IsType<Kitchen_TutorialController>(Playroom.Game.Widgets.TutorialController.instance);
        Assert.Null(tutorial.GetInfo());
    }

    [Fact]
    public void While_something_is_wanted_the_idle_is_followed_by_the_wish_which_shows_the_bubble_and_ends_with_the_hint()
    {
        Assert.Equal(("kitchen_idle", "kitchen_waiting_eat"), (_scene.Animation, _scene.Queued));
        Assert.True(_scene.World.StepUntil(() => _scene.Animation == "kitchen_desire", 60 * 8));
        Assert.True(_scene.Audio.IsSoundPlay(SOUND_TYPE.common_desire));
        _scene.World.Seconds(1f);
        Assert.True(_scene.Character._mound!.CurIco!.SceneObject.ActiveSelf);
        // Read while the bubble is up and kept, because the hint that follows must point at this
        // same food.
        var wanted = _scene.Kitchen.GetWantedFood();
        var icon = _scene.Character._mound.CurIco!.GetComponent<Kitchen_MoundIco>()!;
        // Compares only the last part of the texture's path: for "a/b/milk" that is "milk".
        Assert.Equal(icon.GetSpriteString(), icon._spriteRenderer!.Sprite!.Texture.Name.Split('/')[^1]);

        Assert.True(_scene.World.StepUntil(() => _scene.Animation != "kitchen_desire", 60 * 3));
        var tutorial = (Kitchen_TutorialController)Playroom.Game.Widgets.TutorialController.instance!;
        Assert.Equal(Kitchen_TutorialController.DragFoodTray, tutorial.CurInfo!.InfoName);
        // The finger's drag starts at the wanted food on the tray, so the hint agrees with the
        // bubble.
        Assert.Same(_scene.TrayFood(wanted)._tutorialPoints[0], ((Playroom.Game.Widgets.TutorialController_InfoDrag)tutorial.CurInfo)._pointsFrom[0]);
        Assert.True(tutorial._tutorialFinger!.IsShow);
        Assert.Equal(0, _scene.World.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_back_button_leads_to_the_hub_and_the_table_comes_off_the_bone_first()
    {
        // Held from the start, because the table is inspected after it has been destroyed.
        var table = _scene.Table._tableTransform!;
        var back = _scene.World.World.Find("BtnBack")!.Transform.Position;
        _scene.World.Seconds(1f);
        _scene.World.Down(back.X, back.Y);
        _scene.World.Up(back.X, back.Y);

        // The kitchen is taken down with the table: by then the table hangs under the scene's root
        // again, as big as it was on the bone (the parent link outlives the destroy).
        var size = table.LossyScale;
        Assert.True(_scene.World.StepUntil(() => table.SceneObject.IsDestroyed, 300));
        // The parent must be the kitchen and no longer the bone, and the equal size shows that the
        // move kept the table's scale in the world.
        Assert.Same(_scene.Kitchen.SceneObject, table.SceneObject.Parent);
        Assert.Equal(size.X, table.LossyScale.X, 4);
        // Waits up to 900 frames, 15 seconds at 60 a second, for the hub to be live and to report
        // the start level.
        Assert.True(_scene.World.StepUntil(() => GameMainClass.instance is Playroom.Game.Games.Start.Start_General { _levelCur: LEVEL_TYPE.Start }, 900));
        Assert.Equal(0, _scene.World.Host.Log.ErrorCount);
    }
}
