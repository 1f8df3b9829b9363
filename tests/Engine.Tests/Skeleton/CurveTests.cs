/*
 * Checks easing curves in two ways: directly, by asking a Curve to map progress to a value, and
 * through playback, with a rotation key that carries the curve. The second way reads a skeleton
 * from JSON, and RotationAt then sets, advances and applies its animation for one sampled time.
 */
using Playroom.Engine.Logging;
using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Tests.Skeleton;

public sealed class CurveTests
{
    // Bézier values from the CSS definition of cubic-bezier(), solved to high precision.
    [Theory]
    [InlineData(CurveKind.Linear, 0f, 0f, 1f, 1f, 0.25f, 0.25f)]
    [InlineData(CurveKind.Stepped, 0f, 0f, 1f, 1f, 0.99f, 0f)]
    [InlineData(CurveKind.Bezier, 0.25f, 0.1f, 0.25f, 1f, 0.5f, 0.8024034f)]
    [InlineData(CurveKind.Bezier, 0.42f, 0f, 0.58f, 1f, 0.5f, 0.5f)]
    [InlineData(CurveKind.Bezier, 0.42f, 0f, 1f, 1f, 0.5f, 0.3153568f)]
    [InlineData(CurveKind.Bezier, 0f, 0f, 0.58f, 1f, 0.5f, 0.6846432f)]
    [InlineData(CurveKind.Bezier, 0.68f, -0.6f, 0.32f, 1.6f, 0.5f, 0.5f)]
    [InlineData(CurveKind.Bezier, 0.25f, 0.1f, 0.25f, 1f, 0f, 0f)]
    [InlineData(CurveKind.Bezier, 0.25f, 0.1f, 0.25f, 1f, 1f, 1f)]
    // x runs fast, stalls in the middle (its slope vanishes there), then runs fast again.
    [InlineData(CurveKind.Bezier, 1f, 0f, 0f, 1f, 0.3f, 0.0473953f)]
    public void EaseMapsTimeToValue(CurveKind kind, float x1, float y1, float x2, float y2, float progress, float expected)
    {
        Assert.Equal(expected, new Curve(kind, x1, y1, x2, y2).Ease(progress), 1e-4f);
    }

    [Theory]
    [InlineData("\"linear\"", 50f)]
    [InlineData("\"stepped\"", 0f)]
    [InlineData("[0.25, 0.1, 0.25, 1]", 80.24034f)]
    public void AKeysCurveShapesTheWayToTheNextKey(string curve, float midway)
    {
        // Time 2 is halfway between the keys at 1 and 3, so the angle there is 100 × Ease(0.5), or
        // 80.24 for the Bézier. The curve shapes the stretch after its own key, so 3 to 4 stays
        // linear and gives 50 at 3.5.
        var data = TestSkeletons.Arm($$"""
            { "name": "turn", "bones": [ { "bone": "lower", "rotate": [
                { "time": 1, "angle": 0, "curve": {{curve}} }, { "time": 3, "angle": 100 }, { "time": 4, "angle": 0 } ] } ] }
            """);

        Assert.Equal([0f, 0f, midway, 100f, 50f, 0f], new[] { 0f, 1f, 2f, 3f, 3.5f, 9f }.Select(t => RotationAt(data, t)), new ToleranceComparer(1e-3f));
    }

    static float RotationAt(SkeletonData data, float time)
    {
        // A fresh state reaches the sampled time in one Update. The lower bone's setup rotation is
        // 0, so the result is the animated angle itself.
        var skeleton = new SkeletonInstance(data);
        var state = new AnimationState(data, new Log());
        state.SetAnimation(0, "turn", false);
        state.Update(time);
        state.Apply(skeleton);
        return skeleton.Bones[data.FindBone("lower")!.Index].Rotation;
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// One shared hash, because two floats within the tolerance must not hash differently.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
