/*
 * Checks the tweens that drive an object's position, scale and angle, and the free value tweens
 * for points and fades. Each test takes a host that advances 0.25 seconds per frame, starts a
 * tween, steps a counted number of frames and compares the result with a hand-computed one. Two
 * steps are therefore the middle of a one-second tween and four its end. Start value and
 * speed-based length are read when the tween starts, not when it is made, and two tests depend on
 * that.
 */
using System.Numerics;
using Playroom.Engine.Tweens;

namespace Playroom.Engine.Tests.Tweens;

public class TransformTweenTests
{
    /// <summary>
    /// The parent stands at X 4. In world space the item goes from 4 to 12, so 8 half way; in local
    /// space from 0 to 12, which the parent shifts to 10 half way and 16 at the end.
    /// </summary>
    [Theory]
    [InlineData(false, 8f, 12f)]
    [InlineData(true, 10f, 16f)]
    public void MoveDrivesWorldOrLocalPosition(bool local, float worldXHalfWay, float worldXAtEnd)
    {
        var host = TweenHosts.Quarter();
        var parent = host.World.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        var obj = host.World.CreateObject("item", parent);
        obj.Transform.LocalPosition = new Vector3(0f, 2f, -1f);
        var reported = new List<Vector3>();
        host.World.Tweens.Move(obj, new Vector3(12f, 2f, -1f), 1f, local).EachStep(reported.Add);
        host.Step(2);
        Assert.Equal(worldXHalfWay, obj.Transform.Position.X, 4);
        host.Step(2);
        Assert.Equal(worldXAtEnd, obj.Transform.Position.X, 4);
        Assert.Equal(2f, local ? obj.Transform.LocalPosition.Y : obj.Transform.Position.Y, 4);
        // The step callback reports in the space the tween runs in, and its last value equals what
        // was written to the transform.
        Assert.Equal(local ? obj.Transform.LocalPosition : obj.Transform.Position, reported[^1]);
    }

    [Fact]
    public void MoveStartsFromWhereTheObjectIsWhenItsDelayEnds()
    {
        var host = TweenHosts.Quarter();
        var obj = host.World.CreateObject("duck");
        host.World.Tweens.Move(obj, new Vector3(10f, 0f, 0f), TweenLength.Speed(5f), local: true).WithDelay(0.5f);
        host.Step();
        // Moved while 0.25 seconds of delay remain. The next step ends the delay and the one after
        // moves for 0.25 seconds: 5 + 5 * 0.25 = 6.25.
        obj.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        host.Step(2);
        Assert.Equal(6.25f, obj.Transform.LocalPosition.X, 4);
        // 5 units at 5 per second from where it started: one second after the start.
        host.Step(2);
        // 0.75 seconds in. A length taken from the first position would be 10 / 5 = 2 seconds and
        // would still be running after the next step too.
        Assert.True(host.World.Tweens.HasTweens(obj));
        host.Step();
        Assert.False(host.World.Tweens.HasTweens(obj));
        Assert.Equal(10f, obj.Transform.LocalPosition.X);
    }

    [Fact]
    public void StartCallbackMayPlaceTheObjectBeforeTheMoveReadsItsStart()
    {
        var host = TweenHosts.Quarter();
        var obj = host.World.CreateObject("hand");
        host.World.Tweens.Move(obj, new Vector3(4f, 4f, 0f), 1f)
            .WhenStarted(() => obj.Transform.Position = new Vector3(0f, 4f, 0f));
        // Y stays 4 only if the callback runs before the start is read; from a start at Y 0 it
        // would be 2 here.
        host.Step(2);
        Assert.Equal(new Vector3(2f, 4f, 0f), obj.Transform.Position);
    }

    [Fact]
    public void ScaleDrivesLocalScale()
    {
        var host = TweenHosts.Quarter();
        var obj = host.World.CreateObject("bubble");
        obj.Transform.LocalScale = Vector3.Zero with { Z = 1f };
        host.World.Tweens.Scale(obj, new Vector3(2f, 1f, 1f), 1f).WithEase(EaseType.EaseOutQuad);
        host.Step(2);
        // EaseOutQuad gives 0.75 at half time, applied per axis: 2 * 0.75, 1 * 0.75, and Z
        // unchanged.
        Assert.Equal(new Vector3(1.5f, 0.75f, 1f), obj.Transform.LocalScale);
    }

    /// <summary>
    /// The cover starts at 20 + 100 = 120 in the world and 100 locally. Half way to -20 that is 50
    /// or 40; were -20 wrapped to 340, the middle would be 230 or 220.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, 30f)]
    [InlineData(true, 60f, 40f)]
    public void RotateTurnsWorldOrLocalAngleWithoutWrapping(bool local, float worldAngleHalfWay, float localAngleHalfWay)
    {
        var host = TweenHosts.Quarter();
        var parent = host.World.CreateObject("parent");
        parent.Transform.LocalRotation = 20f;
        var cover = host.World.CreateObject("cover", parent);
        cover.Transform.LocalRotation = 100f;
        var angles = new List<float>();
        host.World.Tweens.Rotate(cover, -20f, 1f, local).EachStep(angles.Add);
        host.Step(2);
        Assert.Equal(worldAngleHalfWay, cover.Transform.Rotation, 4);
        Assert.Equal(localAngleHalfWay, cover.Transform.LocalRotation, 4);
        Assert.Equal(local ? localAngleHalfWay : worldAngleHalfWay, angles[^1], 4);
    }

    [Fact]
    public void PointValueReportsBothAxes()
    {
        var host = TweenHosts.Quarter();
        var obj = host.World.CreateObject("lifter");
        var points = new List<Vector2>();
        // The speed equals the distance between the points, so the length is one second.
        // EaseInOutSine is 0.5 at half time, hence the plain midpoint.
        host.World.Tweens.Value(obj, new Vector2(0f, 4f), new Vector2(2f, 0f), TweenLength.Speed(Vector2.Distance(new(0f, 4f), new(2f, 0f))))
            .WithEase("easeInOutSine").EachStep(points.Add);
        host.Step(2);
        Assert.Equal(1f, points[^1].X, 4);
        Assert.Equal(2f, points[^1].Y, 4);
    }

    [Fact]
    public void FadeRestartedFromTheCurrentValueRunsItsFullDuration()
    {
        var host = TweenHosts.Quarter();
        var tweens = host.World.Tweens;
        var cover = host.World.CreateObject("cover");
        var alpha = 0f;
        var done = 0;
        void Fade(float to) =>
            tweens.Value(cover, alpha, to, 1f).InRealTime().EachStep(a => alpha = a).WhenDone(() => done++);

        Fade(0.8f);
        host.Step(3);
        Assert.Equal(0.6f, alpha, 5);
        // Without this the first fade would go on writing alpha next to the second. Stopping skips
        // its completion, so done stays 0.
        tweens.StopAll(cover);
        Fade(1f);
        host.Step(3);
        // Starts at 0.6 and still takes a full second: 0.6 + 0.4 * 0.75 = 0.9.
        Assert.Equal(0.9f, alpha, 5);
        Assert.Equal(0, done);
        host.Step();
        Assert.Equal(1f, alpha);
        Assert.Equal(1, done);
    }
}
