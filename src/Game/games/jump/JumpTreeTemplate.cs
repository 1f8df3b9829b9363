using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using Playroom.Engine.Tweens;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Playroom.Game.Motion;
using static Playroom.Game.Games.Jump.JumpLayout;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// One tree of the column: a trunk piece with a branch on each side of both levels, each branch with a
/// hidden gift-or-clock that bobs gently once it is given a kind, and under the clock its burst; and
/// the meadow with the foot of the trunk, shown on the first tree only. The tree trims its branches
/// and picks its bonuses when the layer places it.
/// </summary>
public sealed class JumpTreeTemplate : Template
{
    const float BonusHideTime = 0.25f;
    const float BurstTime = 0.6f;
    const float BurstScale = 1.8f;

    public override string Name => "Tree";

    protected override void Build(SceneObject root)
    {
        var world = root.World;
        var size = root.AddComponent<ObjectSize>();
        size.objectType = ObjectSize.OBJECT_TYPE.none;
        size.ManualInit(new Rect(-TrunkWidth / 2f, -TreeHeight / 2f, TrunkWidth, TreeHeight));
        var tree = root.AddComponent<Jump_ParalaxItem_Tree>();
        tree._objectSize = size;
        ScenePictures.AddSprite(world, root, "Trunk", "jump/trunk", Vector3.Zero, TrunkOrder);

        var grass = ScenePictures.AddSprite(world, root, "Meadow", "jump/grass", new Vector3(0f, -FirstTreeAboveGround, 0f), GrassOrder, pivot: GrassPivot);
        // The trunk goes on down into the meadow, behind the grass.
        ScenePictures.AddSprite(world, grass.SceneObject, "TrunkFoot", "jump/trunk", new Vector3(0f, FirstTreeAboveGround - TreeHeight, 0f), TrunkOrder);
        tree._bottomGrass = grass;

        var branchSprites = Enumerable.Range(0, 3).Select(i => ScenePictures.Load(world, "jump/branch_" + i, BranchPivot)).OfType<Sprite>().ToList();
        var scoreSkins = Enumerable.Range(0, 3).Select(i => ScenePictures.Load(world, "jump/gift_" + i)).OfType<Sprite>().ToList();
        var timeSkins = Enumerable.Range(0, 2).Select(i => ScenePictures.Load(world, "jump/clock_" + i)).OfType<Sprite>().ToList();
        for (var level = 0; level <= 1; level++)
        {
            foreach (var side in new[] { -1, 1 }) tree._brunches.Add(AddBranch(root, level, side, branchSprites, scoreSkins, timeSkins));
        }
    }

    static Jump_ParalaxItem_TreeBrunch AddBranch(SceneObject tree, int level, int side, List<Sprite> sprites, List<Sprite> scoreSkins, List<Sprite> timeSkins)
    {
        var world = tree.World;
        var picture = ScenePictures.AddSprite(world, tree, $"Branch_{level}_{side}", "jump/branch_0", new Vector3(side * BranchRoot, LevelY[level], 0f), BranchOrder, pivot: BranchPivot);
        // The pictures grow to the right; a left branch is the mirror image.
        picture.Transform.LocalScale = new Vector3(side, 1f, 1f);
        var branch = picture.SceneObject.AddComponent<Jump_ParalaxItem_TreeBrunch>();
        branch._spriteRenderer = picture;
        branch._brunchSprites = sprites;
        branch._xDirection = side;
        branch._yLevel = level;
        branch._bonus = AddBonus(picture.SceneObject, scoreSkins, timeSkins);
        return branch;
    }

    static Jump_ParalaxItem_TreeBonus AddBonus(SceneObject branch, List<Sprite> scoreSkins, List<Sprite> timeSkins)
    {
        var world = branch.World;
        var picture = ScenePictures.AddSprite(world, branch, "Bonus", "jump/gift_0", BonusOnBranch, BonusOrder);
        picture.Transform.LocalScale = new Vector3(BonusScale, BonusScale, 1f);
        var obj = picture.SceneObject;
        var bonus = obj.AddComponent<Jump_ParalaxItem_TreeBonus>();
        bonus._spriteRenderer = picture;
        bonus._skinsScore = scoreSkins;
        bonus._skinsTime = timeSkins;
        var scale = obj.AddComponent<ObjectAnimation_EngineScale>();
        scale._scaleTransform = picture.Transform;
        scale._showScale = BonusScale;
        bonus._objectAnimation = Animation(obj, BonusHideTime, scale);
        var bob = obj.AddComponent<Shake_Position>();
        bob._loopType = LoopType.Loop;
        bonus._shakerPosition = bob;
        bonus._effectTime = AddBurst(obj);
        obj.SetActive(false);
        return bonus;
    }

    /// <summary>The clock's burst: it swells and fades out where the clock was.</summary>
    static Jump_ParalaxItem_TreeBonus_EffectTime AddBurst(SceneObject bonus)
    {
        var picture = ScenePictures.AddSprite(bonus.World, bonus, "EffectTime", "jump/effect_time", Vector3.Zero, BonusOrder + 1);
        var obj = picture.SceneObject;
        var scale = obj.AddComponent<ObjectAnimation_EngineScale>();
        scale._scaleTransform = picture.Transform;
        scale._hideScale = BurstScale;
        scale._hideEaseType = EaseType.EaseOutSine;
        var alpha = obj.AddComponent<ObjectAnimation_EngineAlpha>();
        alpha._spriteRenderers = [picture];
        var effect = obj.AddComponent<Jump_ParalaxItem_TreeBonus_EffectTime>();
        effect._transform = picture.Transform;
        effect._objectAnimation = Animation(obj, BurstTime, scale, alpha);
        obj.SetActive(false);
        return effect;
    }

    /// <summary>A show/hide animation that starts shown (its reset) and hides in <paramref name="hideTime"/> seconds.</summary>
    static ObjectAnimation Animation(SceneObject obj, float hideTime, params ObjectAnimation_Engine[] engines)
    {
        var animation = obj.AddComponent<ObjectAnimation>();
        animation._startVisibleState = VISIBLE_STATE.show;
        animation._hideParam = new ObjectAnimation_Params { _speed = -hideTime };
        animation._engines = [.. engines];
        return animation;
    }
}
