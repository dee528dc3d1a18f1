using System.Numerics;

namespace Engine.UI;

/// <summary>A graphic met while walking a canvas, with what the walk adds: placement, group alpha, clipping, gating.</summary>
struct GraphicEntry
{
    public Graphic graphic;
    public Matrix4x4 matrix;
    public Color tint;
    public float alpha;
    public Rect clip;
    public bool clipped;
    public bool blocksRaycasts;

    /// <summary>False for the graphic of a mask that hides it.</summary>
    public bool drawn;

    public int meshVersion;

    public readonly bool SameAs(in GraphicEntry other) =>
        graphic == other.graphic && meshVersion == other.meshVersion && matrix == other.matrix && tint == other.tint
        && alpha == other.alpha && clipped == other.clipped && clip == other.clip && drawn == other.drawn;
}
