/*
 * Value kinds a controller parameter can have; Float is the zero value.
 */
namespace Engine.Animation;

public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
