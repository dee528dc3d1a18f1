namespace Engine.Animation;

public readonly record struct AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
{
    public string parameter
    {
        get;
        init
        {
            field = value;
            parameterHash = Animator.StringToHash(value);
        }
    } = parameter;

    /// <summary>Hashed once: transitions test their conditions on every frame of every animator.</summary>
    internal int parameterHash { get; private init; } = Animator.StringToHash(parameter);
}
