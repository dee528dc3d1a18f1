namespace Engine.Animation;

/// <summary>A clip held by an <see cref="Animation"/> component and where it is.</summary>
[Serializable]
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public string name { get; }

    public AnimationClip clip { get; }

    /// <summary>Seconds since it started.</summary>
    public float time { get; set; }

    public float speed { get; set; } = 1f;

    public float length => clip.length;

    public float normalizedTime
    {
        get => time / clip.length;
        set => time = value * clip.length;
    }

    internal bool playing;
    internal bool fresh;
}
