namespace Playroom.Engine.Skeleton;

/// <summary>A named moment of an animation, with optional values for whoever listens.</summary>
public sealed record AnimationEvent(string Name, float Time, int Int = 0, float Float = 0f, string? String = null);
