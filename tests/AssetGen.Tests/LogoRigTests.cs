/*
 * Checks the logo skeleton's entrance and idle in three ways: from the animation data, by playing
 * both through an AnimationState, and by comparing single poses. The pose tests go through
 * GeneratedRig.PoseAt and look at the quads the skeleton draws, which Drawn keys by slot and
 * picture so that two moments can be matched. The tests share only the skeleton data, read once;
 * each builds its own state and poses.
 */
using System.Numerics;
using Playroom.AssetGen.Rig.Logo;
using Playroom.Engine.Logging;
using Playroom.Engine.Skeleton;

namespace Playroom.AssetGen.Tests;

/// <summary>The preloader's mark: an entrance that ends with the preloader's event, handing over to a seamless idle.</summary>
public class LogoRigTests
{
    private const float Frame = 1f / 60f;

    private static readonly Lazy<SkeletonData> Loaded = new(() => GeneratedRig.Read(LogoRig.ResourcePath));

    private static SkeletonData Data => Loaded.Value;

    [Fact]
    public void The_entrance_ends_with_the_event_the_preloader_waits_for_and_the_idle_loops_after_it()
    {
        var entrance = Data.FindAnimation(LogoRig.Entrance);
        Assert.NotNull(entrance);
        Assert.InRange(entrance.Duration, 2f, 3f);
        var finish = Assert.Single(entrance.Events);
        Assert.Equal((LogoRig.FinishEvent, entrance.Duration), (finish.Name, finish.Time));
        // Spelled out because the check above compares the file with the constant, so both could
        // change together unnoticed.
        Assert.Equal("OnFinishAnime", LogoRig.FinishEvent);
        Assert.InRange(Data.FindAnimation(LogoRig.Idle)!.Duration, 2f, 4f);
    }

    /// <summary>Played the way the preloader plays it, frame by frame: the end event comes once, when the entrance ends.</summary>
    [Fact]
    public void Played_as_the_preloader_plays_it_the_end_event_comes_once_at_the_end_of_the_entrance()
    {
        var log = new Log();
        var state = new AnimationState(Data, log);
        var heard = new List<float>();
        var time = 0f;
        // The handler reads the captured time, so the loop must set it before Update raises the
        // event. An event with another name is recorded as -1, which fails the range check below.
        state.KeyEvent += (_, e) => heard.Add(e.Name == LogoRig.FinishEvent ? time : -1f);
        state.SetAnimation(0, LogoRig.Entrance, loop: false);
        state.AddAnimation(0, LogoRig.Idle, loop: true);
        // 600 frames are 10 seconds: the entrance ends near 2.5, leaving room for an idle of at
        // most 4 seconds to start over, so an event repeated by the loop would be heard.
        for (var frame = 1; frame <= 600; frame++)
        {
            time = frame * Frame;
            state.Update(Frame);
        }
        var at = Assert.Single(heard);
        // 2.5 seconds is frame 150. Summed frame times can fall just short of it, so frame 151 is
        // accepted too, with a millisecond for rounding.
        Assert.InRange(at, 2.5f - 1e-3f, 2.5f + Frame + 1e-3f);
        Assert.Equal(LogoRig.Idle, state.GetCurrent(0)?.AnimationName);
        Assert.Equal(0, log.ErrorCount + log.WarningCount);
    }

    [Fact]
    public void The_entrance_starts_on_an_empty_stage()
    {
        var skeleton = GeneratedRig.PoseAt(LogoRig.Entrance, 0f, Data);
        foreach (ref readonly var draw in skeleton.Draws)
        {
            var bottom = Vector2.Transform(Vector2.Zero, draw.QuadToWorld).Y;
            var area = MathF.Abs(draw.QuadToWorld.GetDeterminant());
            // A quad passes if it has shrunk to almost no area (the determinant is the area of the
            // transformed unit square) or if its (0, 0) corner lies above height 1.
            Assert.True(area < 1e-6f || bottom > 1f, $"{draw.Attachment.Name} shows in the view at the start");
        }
    }

    /// <summary>No jump where the entrance hands over to the idle, nor where the idle starts over: every picture shown in the same place (the ten-tipped rays may have turned a tenth).</summary>
    [Theory]
    [InlineData(LogoRig.Entrance, LogoRig.Idle)]
    [InlineData(LogoRig.Idle, LogoRig.Idle)]
    public void Poses_meet_where_one_animation_gives_way_to_the_next(string from, string to)
    {
        var end = Drawn(GeneratedRig.PoseAt(from, Data.FindAnimation(from)!.Duration, Data));
        var start = Drawn(GeneratedRig.PoseAt(to, 0f, Data));
        // Equal key sets also guarantee that the lookup of each picture in start succeeds.
        Assert.Equal(end.Keys.Order(), start.Keys.Order());
        foreach (var (picture, quad) in end)
        {
            var next = start[picture];
            if (picture.EndsWith("/rays", StringComparison.Ordinal))
            {
                Assert.True(Vector2.Distance(Centre(quad), Centre(next)) < 1e-3f, "the rays move");
                // The remainder is the signed distance to the nearest multiple of 36 degrees: a
                // turn of 72 gives 0, one of 73 gives 1 and fails. The centre is compared
                // separately, since a turn moves the corners.
                Assert.Equal(0f, MathF.IEEERemainder(Angle(quad) - Angle(next), 36f), 2);
                continue;
            }
            var jump = new[] { quad.M11 - next.M11, quad.M12 - next.M12, quad.M21 - next.M21, quad.M22 - next.M22, quad.M31 - next.M31, quad.M32 - next.M32 }.Max(MathF.Abs);
            Assert.True(jump < 1e-3f, $"{picture} jumps by {jump}");
        }
    }

    private static Dictionary<string, Matrix3x2> Drawn(SkeletonInstance skeleton)
    {
        var drawn = new Dictionary<string, Matrix3x2>();
        // The slot name in the key keeps two slots that show the same picture apart.
        foreach (ref readonly var draw in skeleton.Draws) drawn[Data.Slots[draw.SlotIndex].Name + ":" + draw.Attachment.Picture] = draw.QuadToWorld;
        return drawn;
    }

    private static Vector2 Centre(Matrix3x2 quad) => Vector2.Transform(new Vector2(0.5f), quad);

    private static float Angle(Matrix3x2 m) => MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
}
