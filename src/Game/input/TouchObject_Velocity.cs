/*
 * Turns the per-call shifts of a drag into a velocity, with a separate sample list and direction
 * sign for each axis. AddShift and its single-axis forms pass through AddSample, which drops
 * outdated samples before storing the new one. The GetVelocity overloads only read, summing the
 * lists on demand, so they can be called at any point between shifts.
 */
using System.Numerics;
using Playroom.Engine.Scene;

namespace Playroom.Game.Input;

/// <summary>One movement sample: how far, and over how much game time.</summary>
public readonly struct TouchObject_VelocityStruct
{
    public readonly Vector3 shift;
    public readonly float deltaTime;

    public TouchObject_VelocityStruct(Vector3 shift, float deltaTime)
    {
        this.shift = shift;
        this.deltaTime = deltaTime;
    }
}

/// <summary>
/// Collects the recent movement of a drag per axis and reports the mean velocity over a short
/// window (<see cref="timeCollect"/>). An axis forgets its samples when its movement reverses or
/// stops, so a throw after a pause or a turn carries only the last stretch of movement.
/// </summary>
public sealed class TouchObject_Velocity : Component
{
    public enum VELOCITY_DIRECTION_TYPE
    {
        x = 0,
        y = 1,
        xy = 2,
    }

    public VELOCITY_DIRECTION_TYPE velocityDircetionType = VELOCITY_DIRECTION_TYPE.x;
    public float timeCollect = 0.5f;
    public bool isResetWhenReverse = true;
    public bool isResetWhenStop = true;

    readonly List<TouchObject_VelocityStruct> list_VelocityStructX = [];
    readonly List<TouchObject_VelocityStruct> list_VelocityStructY = [];
    /// <summary>
    /// Sign of the axis's last stored movement, 1 or -1; 0 means its list is empty, and the two are
    /// reset together.
    /// </summary>
    int velocityDirectionX;
    int velocityDirectionY;

    bool CollectsX => velocityDircetionType is VELOCITY_DIRECTION_TYPE.x or VELOCITY_DIRECTION_TYPE.xy;

    bool CollectsY => velocityDircetionType is VELOCITY_DIRECTION_TYPE.y or VELOCITY_DIRECTION_TYPE.xy;

    /// <summary>
    /// Call once per frame at most: each stored sample is charged the whole Time.DeltaTime, so a
    /// second call would count that time twice.
    /// </summary>
    public void AddShift(Vector3 shift)
    {
        AddShiftX(shift);
        AddShiftY(shift);
    }

    public void AddShiftX(Vector3 shift)
    {
        if (CollectsX) AddSample(list_VelocityStructX, ref velocityDirectionX, shift.X, shift);
    }

    public void AddShiftY(Vector3 shift)
    {
        if (CollectsY) AddSample(list_VelocityStructY, ref velocityDirectionY, shift.Y, shift);
    }

    public void ClearShift()
    {
        if (CollectsX)
        {
            list_VelocityStructX.Clear();
            velocityDirectionX = 0;
        }
        if (CollectsY)
        {
            list_VelocityStructY.Clear();
            velocityDirectionY = 0;
        }
    }

    public static TouchObject_VelocityStruct GetCollectSumm(List<TouchObject_VelocityStruct> list_vs)
    {
        var shift = Vector3.Zero;
        var time = 0f;
        foreach (var sample in list_vs)
        {
            shift += sample.shift;
            time += sample.deltaTime;
        }
        return new TouchObject_VelocityStruct(shift, time);
    }

    public static Vector2 GetVelocity(List<TouchObject_VelocityStruct> list_vs)
    {
        var sum = GetCollectSumm(list_vs);
        // Total shift over total time, so long frames weigh more: 1 unit in 0.1 s and 1 in 0.3 s
        // give 2 / 0.4 = 5. The zero check covers an empty list.
        return sum.deltaTime == 0f ? Vector2.Zero : new Vector2(sum.shift.X, sum.shift.Y) / sum.deltaTime;
    }

    public Vector2 GetVelocity() => new(
        CollectsX ? GetVelocity(list_VelocityStructX).X : 0f,
        CollectsY ? GetVelocity(list_VelocityStructY).Y : 0f);

    /// <summary>
    /// The single axes keep their sign, while xy gives a length, which is never negative.
    /// </summary>
    public float GetVelocity(VELOCITY_DIRECTION_TYPE vdType) => vdType switch
    {
        VELOCITY_DIRECTION_TYPE.x => GetVelocity(list_VelocityStructX).X,
        VELOCITY_DIRECTION_TYPE.y => GetVelocity(list_VelocityStructY).Y,
        _ => GetVelocity().Length(),
    };

    public float GetVelocityMagnitude() => GetVelocity().Length();

    void AddSample(List<TouchObject_VelocityStruct> samples, ref int direction, float axisShift, Vector3 shift)
    {
        if (axisShift == 0f)
        {
            // Stillness before the first movement is not stored, so it cannot lower the mean.
            if (direction == 0) return;
            if (isResetWhenStop)
            {
                samples.Clear();
                direction = 0;
                return;
            }
        }
        var sign = axisShift >= 0f ? 1 : -1;
        if (axisShift != 0f && direction != 0 && sign != direction && isResetWhenReverse) samples.Clear();
        direction = sign;
        // Drops one sample at most, before the new one is added, so the stored time can exceed
        // timeCollect: with 0.2 s steps and 0.5, the list settles at three samples, 0.6 s.
        // timeCollect must not be negative, or RemoveAt would throw on an empty list.
        if (GetCollectSumm(samples).deltaTime > timeCollect) samples.RemoveAt(0);
        samples.Add(new TouchObject_VelocityStruct(shift, Time.DeltaTime));
    }
}
