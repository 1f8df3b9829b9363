/*
 * Records what a touch object reports so that tests can check it afterwards: swipes are listed in
 * order of arrival, and the lifter's shifts are summed into one total.
 */
using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Input;

namespace Playroom.Game.Tests.DragSwipe;

/// <summary>Receives swipes and lifts of a touch object.</summary>
internal sealed class DragProbe : Component, ITouchObject_Swipe, ITouchObject_Lifter
{
    public List<TouchObject_Swipe.SWIPE_DIRECTION> Swipes { get; } = [];

    public Vector3 Lifted { get; private set; }

    public void OnTouch_Swipe(TouchObject obj, TouchObject_Swipe.SWIPE_DIRECTION swipeDirection) => Swipes.Add(swipeDirection);

    public void OnTouch_LifterUpdate(TouchObject obj, Vector3 shift) => Lifted += shift;
}
