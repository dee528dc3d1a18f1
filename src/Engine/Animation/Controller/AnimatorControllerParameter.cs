/*
 * Declares a controller parameter, hashing its name once at construction.
 */
namespace Engine.Animation;

public sealed record AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
{
    public int nameHash { get; } = Animator.StringToHash(name);
}
