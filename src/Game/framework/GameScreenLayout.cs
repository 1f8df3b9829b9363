using Playroom.Engine.Scene;
using Playroom.Game.Input;
using Playroom.Game.Motion;

namespace Playroom.Game.Framework;

/// <summary>
/// A scene's edge objects, placed against the screen edges by their placement components: first when
/// the scene initialises (the main camera is back over the origin by then, and the scene has not yet
/// built on the places), and again whenever the screen changes shape. A new shape waits while a
/// finger drags something, so that nothing moves away from under it and what is let go goes back to
/// the place it was taken from before that place moves.
/// </summary>
public sealed class GameScreenLayout : Component
{
    public List<ObjectPosition> _objectPositions = [];

    bool _isScreenChanged;
    bool _isSubscribed;
    readonly CameraController.actionCameraController _onScreenChange;

    public GameScreenLayout() => _onScreenChange = OnScreenChange;

    public void Init()
    {
        foreach (var placement in _objectPositions) placement.Init();
        if (_isSubscribed || CameraController.instance is not { } cameras) return;
        cameras.OnCameraController_ScreenChange += _onScreenChange;
        _isSubscribed = true;
    }

    protected override void OnUpdate()
    {
        if (!_isScreenChanged || (TouchController.instance is { } touches && touches.GetMovingObjectCount() > 0)) return;
        _isScreenChanged = false;
        foreach (var placement in _objectPositions) placement.Remeasure();
    }

    protected override void OnDestroyed()
    {
        if (_isSubscribed && CameraController.instance is { } cameras) cameras.OnCameraController_ScreenChange -= _onScreenChange;
    }

    void OnScreenChange() => _isScreenChanged = true;
}
