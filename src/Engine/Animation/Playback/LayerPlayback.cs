namespace Engine.Animation;

/// <summary>One layer of one animator: its weight, current state and the state it is moving to.</summary>
internal sealed class LayerPlayback(AnimatorControllerLayer layer)
{
    public readonly AnimatorControllerLayer layer = layer;
    public readonly StatePlayback current = new();
    public readonly StatePlayback next = new();
    public float weight = layer.defaultWeight;
    public bool hasCurrent;
    public bool inTransition;
    public float transitionDuration;
    public float transitionElapsed;

    public float transitionProgress => transitionDuration <= 0f ? 1f : MathUtil.Clamp01(transitionElapsed / transitionDuration);
}
