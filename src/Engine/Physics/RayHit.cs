using System.Numerics;

namespace Playroom.Engine.Physics;

/// <summary>Where a ray first meets a collider: 0 distance (and the origin) when it starts inside.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance);
