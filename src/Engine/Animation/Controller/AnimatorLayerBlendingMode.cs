namespace Engine.Animation;

public enum AnimatorLayerBlendingMode
{
    Override,
    Additive,

    /// <summary>The layer turns the pose the layers beneath it built into its mirror image, over its mask and by its
    /// weight; it plays no motion of its own.</summary>
    Mirror,
}
