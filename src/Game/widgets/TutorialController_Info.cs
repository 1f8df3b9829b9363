using System.Numerics;
using Playroom.Engine.Scene;
using Playroom.Game.Framework;

namespace Playroom.Game.Widgets;

/// <summary>
/// One tutorial step: a gesture and the scene objects it may be shown at. A point is usable while
/// it is active in the scene, so a step always demonstrates on what is there at that moment.
/// </summary>
public class TutorialController_Info : Component
{
    /// <summary>Forgiven part of a view border, in world units.</summary>
    const float BorderSlack = 0.025f;

    public string _infoName = "";


    /// <summary>The step's name; the step object's own name when none was set.</summary>
    public string InfoName
    {
        get
        {
            if (_infoName.Length == 0) _infoName = Name;
            return _infoName;
        }
    }

    public virtual bool CheckFingerParams() => true;

    public virtual bool SetFingerParams(TutorialFinger finger) => true;

    public virtual List<SceneObject>? GetInitList() => null;

    public static SceneObject? GetPoint(SceneObject? point) => point is { IsAlive: true, ActiveInHierarchy: true } ? point : null;

    /// <summary>One usable point drawn at random, or none.</summary>
    public SceneObject? GetPointRnd(List<SceneObject> points, bool onlyCameraView, Vector2 camBorder)
    {
        var usable = 0;
        foreach (var point in points)
        {
            if (IsUsable(point, onlyCameraView, camBorder)) usable++;
        }
        if (usable == 0) return null;
        var pick = Random.Next(usable);
        foreach (var point in points)
        {
            if (IsUsable(point, onlyCameraView, camBorder) && pick-- == 0) return point;
        }
        return null;
    }

    /// <summary>Whether the point lies in the main camera's view shrunk by <paramref name="camBorder"/> world units (less a small slack).</summary>
    public static bool CheckCameraView(SceneObject point, Vector2 camBorder)
    {
        if (CameraController.instance?.Main is not { } camera) return false;
        var size = camera.OrthographicSize;
        var bx = Math.Max(camBorder.X - BorderSlack, 0f) / (2f * size * camera.Aspect);
        var by = Math.Max(camBorder.Y - BorderSlack, 0f) / (2f * size);
        var viewport = camera.WorldToViewportPoint(point.Transform.Position);
        return viewport.X >= bx && viewport.X <= 1f - bx && viewport.Y >= by && viewport.Y <= 1f - by;
    }

    static bool IsUsable(SceneObject point, bool onlyCameraView, Vector2 camBorder) =>
        GetPoint(point) is not null && (!onlyCameraView || CheckCameraView(point, camBorder));
}
