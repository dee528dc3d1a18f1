using System.Numerics;

namespace Engine.Animation;

/// <summary>What motions write into while an animator or animation component evaluates them.</summary>
internal sealed class MotionContext
{
    public readonly HumanPose scratch = new();
    public readonly PoseAccumulator pose = new();

    public Animator? animator;
    public PropertyBindings? properties;

    /// <summary>Root motion of this pass in the character's own space.</summary>
    public Vector3 rootDelta;
    public float rootTurn;

    /// <summary>The object events are sent to, or null while events are off (layers other than the evaluating pass).</summary>
    public GameObject? eventTarget;

    /// <summary>True for a state's first evaluation, so an event at its very start fires.</summary>
    public bool includeStart;
}
