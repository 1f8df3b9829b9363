using Playroom.AssetGen.Pictures;
using Playroom.AssetGen.Rig.Baby;
using Playroom.AssetGen.Rig.Dreams;
using Playroom.AssetGen.Rig.Logo;
using Playroom.Engine.Skeleton;

namespace Playroom.AssetGen.Tests;

/// <summary>The generated skeletons load in the engine and hold what the kitchen, the start scene, the game room, the runner and the preloader ask of them.</summary>
public class RigFileTests
{
    [Fact]
    public void Rig_file_loads_in_the_engine_with_the_bones_the_kitchen_follows()
    {
        var bytes = File.ReadAllBytes(GeneratedAssets.File(BabyRig.ResourcePath, ".json"));
        Assert.True(SkeletonJson.TryRead(bytes, out var data, out var error), error);
        Assert.NotNull(data.FindBone("head"));
        Assert.NotNull(data.FindBone("table"));
        Assert.InRange(data.Bones.Count, 20, 32);
    }

    /// <summary>Every animation the scenes play, with the length its use calls for: idle-cycle animations 2–4 s, reactions and the wiping loop 0.8–1.6 s, toy plays 1.4–2 s.</summary>
    public static TheoryData<string, float, float> SceneAnimations()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var name in IdleCycle) data.Add(name, 2f, 4f);
        string[] reactions =
        [
            "kitchen_chew", "kitchen_chew_d1", "kitchen_chew_d2", "kitchen_chew_d3",
            "kitchen_happy_eat", "kitchen_happy_eat_d1", "kitchen_happy_eat_d2", "kitchen_happy_eat_d3",
            "kitchen_drink_milk", "kitchen_clean_0", "kitchen_clean_1", "kitchen_clean_2", "kitchen_clean_3",
            "start_touch_body", "start_touch_bow", "start_touch_hand", "start_touch_head", "start_touch_leg",
            "gameroom_happy",
        ];
        foreach (var name in reactions) data.Add(name, 0.8f, 1.6f);
        foreach (var name in new[] { "gameroom_ball", "gameroom_drum", "gameroom_rattle" }) data.Add(name, 1.4f, 2f);
        foreach (var name in RunnerCycles) data.Add(name, 0.3f, 0.6f);
        foreach (var name in new[] { "fly_start", "fly_end" }) data.Add(name, 0.2f, 0.4f);
        foreach (var name in BedroomMoments) data.Add(name, 0.8f, 3.6f);
        return data;
    }

    /// <summary>The runner's strides and wing beats, looped while the character runs or flies (faster while a speed bonus lasts).</summary>
    public static readonly string[] RunnerCycles = ["run", "run2", "fly", "fly2"];

    /// <summary>The bedroom's animations: the night's moments in bed and its loops (shivering, sleeping, awake in the day).</summary>
    public static readonly string[] BedroomMoments =
    [
        "bedroom_idle_sleep", "bedroom_cold_start", "bedroom_cold", "bedroom_cold_end", "bedroom_falls_asleep_1", "bedroom_falls_asleep_2",
        "bedroom_wants_to_sleep", "bedroom_sleep", "bedroom_wake", "bedroom_idle_sleep2",
    ];

    /// <summary>Animations that follow each other (or themselves) in an idle cycle, so their first and last poses must match.</summary>
    public static readonly string[] IdleCycle =
    [
        "kitchen_idle", "kitchen_idle_d1", "kitchen_idle_d2", "kitchen_idle_d3", "kitchen_desire", "kitchen_waiting_eat",
        "start_idle", "waiting", "start_desire",
        "gameroom_idle", "gameroom_waiting", "gameroom_desire",
    ];

    [Theory]
    [MemberData(nameof(SceneAnimations))]
    public void Every_scene_animation_exists_with_a_fitting_length(string name, float shortest, float longest)
    {
        var animation = GeneratedRig.Data.FindAnimation(name);
        Assert.NotNull(animation);
        Assert.InRange(animation.Duration, shortest, longest);
    }

    [Theory]
    [InlineData(BabyRig.ResourcePath)]
    [InlineData(LogoRig.ResourcePath)]
    [InlineData(DreamRig.ResourcePath)]
    public void Every_attachment_shows_a_catalogue_picture_at_the_world_scale(string rig)
    {
        var catalogue = PictureCatalogue.All.ToDictionary(p => p.Path);
        foreach (var attachment in GeneratedRig.Read(rig).Slots.SelectMany(s => s.Attachments))
        {
            Assert.True(catalogue.TryGetValue(attachment.Picture, out var picture), $"{attachment.Name} shows {attachment.Picture}, which is not a catalogue picture");
            // 720 picture pixels (twice the 720p size) to a world unit.
            Assert.Equal(picture.Width / 720f, attachment.Width, 3);
            Assert.Equal(picture.Height / 720f, attachment.Height, 3);
        }
    }

    /// <summary>The dirt overlays show exactly the levels up to the face's dirt, all through the animation.</summary>
    [Theory]
    [InlineData("kitchen_idle", 0)]
    [InlineData("kitchen_idle_d2", 2)]
    [InlineData("kitchen_chew_d1", 1)]
    [InlineData("kitchen_happy_eat_d3", 3)]
    [InlineData("kitchen_clean_0", 0)]
    [InlineData("kitchen_clean_1", 1)]
    [InlineData("kitchen_clean_3", 3)]
    [InlineData("kitchen_desire", 0)]
    [InlineData("start_touch_head", 0)]
    public void Dirt_overlays_match_the_dirt_level(string animation, int level)
    {
        var duration = GeneratedRig.Data.FindAnimation(animation)!.Duration;
        foreach (var time in new[] { 0f, duration / 2f, duration })
        {
            var shown = GeneratedRig.Shown(GeneratedRig.PoseAt(animation, time));
            for (var overlay = 1; overlay <= 3; overlay++)
                Assert.Equal(overlay <= level ? $"face_dirt_{overlay}" : null, shown[$"dirt_{overlay}"]);
        }
    }

    [Theory]
    [InlineData("kitchen_chew", "bite", 1)]
    [InlineData("kitchen_chew_d3", "bite", 1)]
    [InlineData("kitchen_drink_milk", "drink", 3)]
    public void Game_moments_are_marked_by_key_events(string animation, string name, int count)
    {
        var events = GeneratedRig.Data.FindAnimation(animation)!.Events;
        Assert.Equal(count, events.Count(e => e.Name == name));
    }
}
