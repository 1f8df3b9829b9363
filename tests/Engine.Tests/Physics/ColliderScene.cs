/*
 * Puts objects with box, circle or polygon colliders into a headless world, so that the physics
 * tests need to state only geometry. Place creates an object and sets its transform; a static
 * builder then adds a collider to it and returns it for the test to change or compare. Shape
 * chooses the builder by name for tests driven by tables. Each instance owns one host, whose world
 * and log its test queries.
 */
using System.Numerics;
using Playroom.Engine.Hosting;
using Playroom.Engine.Physics;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tests.Physics;

/// <summary>Builds objects with colliders for the physics tests.</summary>
internal sealed class ColliderScene
{
    /// <summary>An L: a 2×2 square without its top-right quarter.</summary>
    public static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    public HeadlessHost Host { get; } = new();

    public World World => Host.World;

    /// <summary>
    /// Rotation is in degrees. The values are local, so they are also world values until the object
    /// gets a parent.
    /// </summary>
    public SceneObject Place(string name, Vector2 position, float rotation = 0f, Vector2? scale = null)
    {
        var obj = World.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        obj.Transform.LocalRotation = rotation;
        var s = scale ?? Vector2.One;
        obj.Transform.LocalScale = new Vector3(s, 1f);
        return obj;
    }

    /// <summary>
    /// The offset is in the object's own space: (1, 0) on an object turned 90° puts the box's
    /// centre at (0, 1) from it.
    /// </summary>
    public static BoxCollider Box(SceneObject obj, Vector2 size, Vector2 offset = default, bool trigger = false)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = trigger;
        return box;
    }

    public static CircleCollider Circle(SceneObject obj, float radius, Vector2 offset = default, bool trigger = false)
    {
        var circle = obj.AddComponent<CircleCollider>();
        circle.Radius = radius;
        circle.Offset = offset;
        circle.IsTrigger = trigger;
        return circle;
    }

    /// <summary>
    /// Takes no offset; Shape adds one to the points themselves before calling this.
    /// </summary>
    public static PolygonCollider Polygon(SceneObject obj, Vector2[] points, bool trigger = false)
    {
        var polygon = obj.AddComponent<PolygonCollider>();
        polygon.SetPoints(points);
        polygon.IsTrigger = trigger;
        return polygon;
    }

    /// <summary>Adds the shape named in a test table: "box" 2×1, "circle" r 0.5, "L" (see <see cref="LShape"/>), with an optional offset.</summary>
    public static Collider Shape(SceneObject obj, string shape, Vector2 offset = default) => shape switch
    {
        "box" => Box(obj, new Vector2(2, 1), offset),
        "circle" => Circle(obj, 0.5f, offset),
        "L" => Polygon(obj, [.. LShape.Select(p => p + offset)]),
        _ => throw new ArgumentException(shape),
    };
}
