
namespace Engine.Animation;

/// <summary>What a state plays: a clip or a blend tree of motions.</summary>
public abstract class Motion
{
    public string name { get; set; } = "";

    /// <summary>Seconds of one cycle.</summary>
    public abstract float length { get; }

    public abstract bool isLooping { get; }

    /// <summary>Samples the motion at a normalized time into the animator's pose with a weight; adds its root
    /// motion for <paramref name="deltaNormalized"/> of a cycle; fires events passed since <paramref name="fromNormalized"/>.</summary>
    internal abstract void Evaluate(MotionContext context, double fromNormalized, double toNormalized, float weight);
}
