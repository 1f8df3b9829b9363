/*
 * Checks that the skeletons a level uses are those its template names, and that they are read
 * before the level is built. A counting decoder wraps the real skeleton reader and is registered
 * before any level starts, so each read passes through it. The tests start or change levels, wait
 * in Started, and compare the counts with the template's Rigs and the live scene.
 */
using Playroom.Engine.Resources;
using Playroom.Engine.Scene;
using Playroom.Engine.Skeleton;
using Playroom.Game.Framework;
using Playroom.Game.Framework.GameSelect;
using Playroom.Game.Games;

namespace Playroom.Game.Tests.Framework;

/// <summary>The skeletons a level is built on: named by its template, read ahead of its build, never while it is built.</summary>
public sealed class LevelRigsTests : IDisposable
{
    readonly GameTestWorld _world = new();
    readonly ReadsDuringBuild _reads;

    public LevelRigsTests()
    {
        // The wrapper looks up the real reader while it is constructed, so it must exist before it
        // is added; looked up afterwards, it could find itself and call itself without end.
        _reads = new ReadsDuringBuild(World.Resources);
        World.Resources.Decoders.Add(_reads);
    }

    public void Dispose() => _world.Dispose();

    World World => _world.World;

    /// <summary>
    /// Taken from the enum, so a newly added level is tested without a change here. EXIT and RANDOM
    /// are left out.
    /// </summary>
    public static TheoryData<LEVEL_TYPE> Levels => new(Enum.GetValues<LEVEL_TYPE>().Where(l => l is not (LEVEL_TYPE.EXIT or LEVEL_TYPE.RANDOM)));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_is_built_on_exactly_the_rigs_its_template_names_and_reads_none_of_them_while_it_is_built(LEVEL_TYPE level)
    {
        var manager = PlayroomGame.Start(World, level);
        Started(level);

        var template = manager.GetTemplate(level)!;
        // These loads must come from the cache: one that read again would push Total above the
        // template's count, which is checked below.
        var named = template.Rigs.Select(rig => World.Resources.Load<SkeletonData>(rig)).ToHashSet();
        var skeletons = new List<SkeletonAnimation>();
        GameMainClass.instance!.SceneObject.GetComponentsInChildren(skeletons, includeInactive: true);
        Assert.Equal(named, skeletons.Select(s => s.Data).ToHashSet<SkeletonData?>());
        Assert.All(template.Rigs, rig => Assert.True(manager.Assets.Current!.Contains<SkeletonData>(rig)));
        Assert.Equal(template.Rigs.Count, _reads.Total);
        Assert.Equal(0, _reads.WhileBuilding);
        Assert.Equal(0, _world.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_level_whose_rig_the_level_left_does_not_hold_reads_it_ahead_while_the_loading_scene_shows()
    {
        PlayroomGame.Start(World, LEVEL_TYPE.GameSelect);
        var select = (GameSelect_General)Started(LEVEL_TYPE.GameSelect);
        // The selection reads no skeleton, so the one read counted at the end belongs to the
        // change to the runner.
        Assert.Equal(0, _reads.Total);

        select._levelNext = LEVEL_TYPE.Game_Runner;
        select.SetLevelNext();
        Started(LEVEL_TYPE.Game_Runner);

        Assert.Equal(1, _reads.Total);
        Assert.Equal(0, _reads.WhileBuilding);
    }

    /// <summary>
    /// Compares the level as well, because until the new scene is built the instance is still the
    /// one being left.
    /// </summary>
    GameMainClass Started(LEVEL_TYPE level)
    {
        Assert.True(_world.StepUntil(() => GameMainClass.instance is { IsSceneChange: false } scene && scene._levelCur == level && CameraFadeController.instance is { Alpha: 0f }, 2000), $"{level} never started");
        return GameMainClass.instance!;
    }

    /// <summary>
    /// The real skeleton reader, counting its reads, and those made while a level's set records its
    /// build: from the build on, the store records loads into the level's set.
    /// </summary>
    sealed class ReadsDuringBuild(ResourceStore resources) : IAssetDecoder<SkeletonData>
    {
        readonly IAssetDecoder<SkeletonData> _reader = resources.Decoders.Find<SkeletonData>()!;
        /// <summary>
        /// Decoding may run on worker threads, so both counters are raised with Interlocked and
        /// read with Volatile.
        /// </summary>
        int _total;
        int _whileBuilding;

        public int Total => Volatile.Read(ref _total);

        public int WhileBuilding => Volatile.Read(ref _whileBuilding);

        public IReadOnlyList<string> Extensions => _reader.Extensions;

        public SkeletonData Decode(string name, byte[] bytes)
        {
            Interlocked.Increment(ref _total);
            // Counts a read as made during the build only if the store is recording into the
            // current level's own set. Without a manager or a current set, only the total goes up.
            if (LevelManager.instance?.Assets.Current is { } level && resources.Recording == level) Interlocked.Increment(ref _whileBuilding);
            return _reader.Decode(name, bytes);
        }
    }
}
