namespace Engine.Animation;

/// <summary>A state being played on a layer: where it is in normalized time.</summary>
internal sealed class StatePlayback
{
    public AnimatorState state = null!;
    public double normalizedTime;
    public double previousTime;
    public bool fresh;

    public void Start(AnimatorState newState, double startTime)
    {
        state = newState;
        normalizedTime = previousTime = startTime;
        fresh = true;
    }
}
