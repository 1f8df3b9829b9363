/*
 * Pins down when InputState.TryGetPrimaryPress reports a press: only for finger 0 in the phase
 * Began, wherever that touch stands in the list. Touches are added by hand from a table or read
 * from MouseTouchAdapter, whose button acts as finger 0. Without a press the position comes out as
 * the default vector.
 */
using System.Numerics;
using Playroom.Engine.Input;

namespace Playroom.Engine.Tests.Input;

public sealed class PrimaryPressTests
{
    /// <summary>
    /// In the last case finger 2 is added first at (1, 1), yet the answer is finger 0's (30, 40).
    /// </summary>
    public static TheoryData<Touch[], bool, Vector2> Cases => new()
    {
        { [], false, default },
        { [new Touch(0, new(10, 20), TouchPhase.Began)], true, new(10, 20) },
        { [new Touch(1, new(10, 20), TouchPhase.Began)], false, default },
        { [new Touch(0, new(10, 20), TouchPhase.Moved)], false, default },
        { [new Touch(0, new(10, 20), TouchPhase.Stationary)], false, default },
        { [new Touch(0, new(10, 20), TouchPhase.Ended)], false, default },
        { [new Touch(2, new(1, 1), TouchPhase.Began), new Touch(0, new(30, 40), TouchPhase.Began)], true, new(30, 40) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_first_finger_going_down_is_a_press_of_the_primary_pointer(Touch[] touches, bool pressed, Vector2 at)
    {
        var input = new InputState();
        foreach (var touch in touches) input.AddTouch(touch);

        Assert.Equal(pressed, input.TryGetPrimaryPress(out var position));
        Assert.Equal(at, position);
    }

    [Fact]
    public void The_mouse_button_is_the_primary_pointer()
    {
        var mouse = new MouseTouchAdapter();
        var input = new InputState();
        mouse.SetState(buttonDown: true, new Vector2(5, 6));
        mouse.Read(input);
        Assert.True(input.TryGetPrimaryPress(out _));

        // Clearing drops the Began touch of the first read; the second read sees the button still
        // held, which is no new press.
        input.Clear();
        mouse.Read(input);
        Assert.False(input.TryGetPrimaryPress(out _));
    }
}
