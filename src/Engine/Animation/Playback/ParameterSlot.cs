namespace Engine.Animation;

/// <summary>One parameter's live value on one animator (bools and triggers as 0 or 1).</summary>
internal sealed class ParameterSlot(AnimatorControllerParameter parameter)
{
    public readonly AnimatorControllerParameter parameter = parameter;
    public float value = parameter.type is AnimatorControllerParameterType.Trigger ? 0f : parameter.defaultValue;

    /// <summary>For SetFloat with damping.</summary>
    public float velocity;
}
