namespace Engine.Rendering;

/// <summary>One level of a <see cref="LODGroup"/>: its renderers draw while the group's height on screen, as a share of
/// the screen's height, is at least <paramref name="screenRelativeTransitionHeight"/>.</summary>
public readonly record struct LOD(float screenRelativeTransitionHeight, Renderer[] renderers);
