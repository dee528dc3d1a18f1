namespace Engine.Animation;

/// <summary>A layer's current or next state as read back from an animator; default (all zero) for none.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, float speed)
    {
        fullPathHash = state.fullPathHash;
        shortNameHash = state.nameHash;
        tagHash = Animator.StringToHash(state.tag);
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        loop = state.motion?.isLooping ?? false;
    }

    public int fullPathHash { get; }

    public int shortNameHash { get; }

    public int nameHash => fullPathHash;

    public int tagHash { get; }

    /// <summary>Cycles played: the fraction is the position in the cycle; passes 1 on looping states.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one cycle.</summary>
    public float length { get; }

    public float speed { get; }

    public bool loop { get; }

    /// <summary>True for the state's name or its "Layer.State" path.</summary>
    public bool IsName(string name) => fullPathHash != 0 && (Animator.StringToHash(name) is var hash && (hash == fullPathHash || hash == shortNameHash));

    public bool IsTag(string tag) => fullPathHash != 0 && Animator.StringToHash(tag) == tagHash;
}
