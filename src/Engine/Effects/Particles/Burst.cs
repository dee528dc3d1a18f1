namespace Engine.Rendering;

/// <summary>Particles emitted at once, <paramref name="time"/> seconds into each cycle.</summary>
public readonly record struct Burst(float time, short count);
