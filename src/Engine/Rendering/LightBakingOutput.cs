namespace Engine.Rendering;

/// <summary>What baking made of a light.</summary>
public readonly record struct LightBakingOutput(bool isBaked, LightmapBakeType lightmapBakeType);
