namespace Engine.Animation;

/// <summary>A layer of states; the first state added is the default one.</summary>
[Serializable]
public sealed class AnimatorControllerLayer
{
    internal readonly List<AnimatorState> states = [];
    internal readonly List<AnimatorStateTransition> anyStateTransitions = [];

    internal AnimatorControllerLayer(string name) => this.name = name;

    public string name { get; }

    public float defaultWeight { get; set; } = 1f;

    public AnimatorLayerBlendingMode blendingMode { get; set; }

    public AvatarMask? avatarMask { get; set; }

    /// <summary>Whether OnAnimatorIK is called for this layer.</summary>
    public bool iKPass { get; set; }

    public IReadOnlyList<AnimatorState> stateList => states;

    public IReadOnlyList<AnimatorStateTransition> anyStateTransitionList => anyStateTransitions;

    public AnimatorState? defaultState { get; set; }

    public AnimatorState AddState(string stateName, Motion? motion)
    {
        var state = new AnimatorState(stateName, motion, name);
        states.Add(state);
        defaultState ??= state;
        return state;
    }

    /// <summary>A transition checked from whatever state the layer is in, before that state's own.</summary>
    public AnimatorStateTransition AddAnyStateTransition(string destinationState)
    {
        var transition = new AnimatorStateTransition(destinationState);
        anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>By name, "Layer.Name" path, or either's hash.</summary>
    public AnimatorState? FindState(int hash)
    {
        foreach (var state in states)
            if (state.nameHash == hash || state.fullPathHash == hash)
                return state;
        return null;
    }
}
