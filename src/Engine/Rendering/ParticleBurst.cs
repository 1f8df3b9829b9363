namespace Playroom.Engine.Rendering;

/// <summary><paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each emission cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
