namespace Engine.Animation;

/// <summary>A move to another state when every condition holds and, with an exit time, once the source state's
/// normalized time reaches it (each loop, for an exit time below 1 on a looping state).</summary>
[Serializable]
public sealed class AnimatorStateTransition(string destinationState)
{
    internal readonly List<AnimatorCondition> conditions = [];

    public string destinationState { get; } = destinationState;

    internal int destinationHash { get; } = Animator.StringToHash(destinationState);

    public IReadOnlyList<AnimatorCondition> conditionList => conditions;

    public bool hasExitTime { get; set; }

    public float exitTime { get; set; } = 0.75f;

    /// <summary>True: <see cref="duration"/> in seconds; false: in cycles of the source state.</summary>
    public bool hasFixedDuration { get; set; } = true;

    public float duration { get; set; } = 0.25f;

    /// <summary>Normalized time the destination starts at.</summary>
    public float offset { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }

    public AnimatorStateTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    public AnimatorStateTransition ExitAt(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorStateTransition Over(float seconds)
    {
        hasFixedDuration = true;
        duration = seconds;
        return this;
    }
}
