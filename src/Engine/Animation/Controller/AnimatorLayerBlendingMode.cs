namespace Engine.Animation;

public enum AnimatorLayerBlendingMode
{
    Override,
    Additive,
}
