using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Input;
using Playroom.Engine.Physics;
using Playroom.Engine.Platform;
using Playroom.Engine.Rendering;
using Playroom.Engine.Tests.Rendering;

namespace Playroom.Engine.Tests.Physics;

/// <summary>
/// How a view that does its own pointer handling finds what was pressed: the primary press, taken to
/// the world through the main camera (moved, zoomed and letterboxed here), and the front-most collider there.
/// </summary>
public sealed class ColliderUnderPointerTests
{
    readonly RenderScene _scene = new(screenWidth: 1000, screenHeight: 500);
    readonly Camera _main;

    public ColliderUnderPointerTests()
    {
        // A 400 × 400 picture in the screen's middle showing 2 × 2 units around (10, 5): 200 pixels per unit.
        _main = _scene.AddCamera("main", size: 1f, position: new Vector3(10f, 5f, -10f));
        _main.PixelRect = new Rect(300, 50, 400, 400);
        _main.IsMain = true;
        _scene.AddCamera("side", size: 5f, depth: -1f);
    }

    Collider? Pressed(Vector2 screen)
    {
        var input = new InputState();
        input.AddTouch(new Touch(InputState.PrimaryFingerId, screen, TouchPhase.Began));
        if (!input.TryGetPrimaryPress(out var at) || _scene.Render.MainCamera is not { } camera) return null;
        return _scene.Host.World.Physics.FrontmostAt(camera.View.ScreenToWorldPoint(at));
    }

    BoxCollider Box(string name, Vector3 position, float size)
    {
        var obj = _scene.Host.World.CreateObject(name);
        obj.Transform.Position = position;
        return ColliderScene.Box(obj, new Vector2(size, size));
    }

    [Fact]
    public void The_press_finds_the_front_most_collider_at_the_main_camera_s_world_point()
    {
        var panel = Box("panel", new Vector3(10f, 5f, 0f), 1.5f);
        var button = Box("button", new Vector3(10.5f, 5.5f, -1f), 0.4f);

        Assert.Same(_main, _scene.Render.MainCamera);
        Assert.Same(button, Pressed(new Vector2(600, 350)));
        Assert.Same(panel, Pressed(new Vector2(500, 250)));
        Assert.Null(Pressed(new Vector2(320, 70)));

        var shade = Box("shade", new Vector3(10f, 5f, -5f), 4f);
        Assert.Same(shade, Pressed(new Vector2(600, 350)));
        shade.Enabled = false;
        Assert.Same(button, Pressed(new Vector2(600, 350)));
    }
}
