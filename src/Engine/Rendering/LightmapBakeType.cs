namespace Engine.Rendering;

/// <summary>Whether a light is computed every frame or was baked into the scene's lighting.</summary>
public enum LightmapBakeType
{
    Realtime,
    Baked,
    Mixed,
}
