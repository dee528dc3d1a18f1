namespace Engine.Animation;

/// <summary>A state of a layer: a motion played at a speed, and the transitions out of it in priority order.</summary>
[Serializable]
public sealed class AnimatorState
{
    internal readonly List<AnimatorStateTransition> transitions = [];

    internal AnimatorState(string name, Motion? motion, string layerName)
    {
        this.name = name;
        this.motion = motion;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(layerName + "." + name);
    }

    public string name { get; }

    public int nameHash { get; }

    public int fullPathHash { get; }

    public Motion? motion { get; set; }

    public float speed { get; set; } = 1f;

    /// <summary>A float parameter multiplying the speed, or null.</summary>
    public string? speedParameter
    {
        get;
        set
        {
            field = value;
            speedParameterHash = value is null ? 0 : Animator.StringToHash(value);
        }
    }

    internal int speedParameterHash { get; private set; }

    public string tag { get; set; } = "";

    public IReadOnlyList<AnimatorStateTransition> transitionList => transitions;

    public AnimatorStateTransition AddTransition(string destinationState)
    {
        var transition = new AnimatorStateTransition(destinationState);
        transitions.Add(transition);
        return transition;
    }
}
