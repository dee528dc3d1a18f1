/*
 * Looks up once, at construction, which callbacks a type or its bases below Behaviour declare, so
 * later checks are plain field reads.
 */
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame and application callbacks one behaviour type overrides.</summary>
internal sealed class CallbackSet(Type type)
{
    public readonly bool update = MethodLookup.Declares(type, "Update");
    public readonly bool fixedUpdate = MethodLookup.Declares(type, "FixedUpdate");
    public readonly bool lateUpdate = MethodLookup.Declares(type, "LateUpdate");
    public readonly bool applicationPause = MethodLookup.Declares(type, "OnApplicationPause");
    public readonly bool applicationFocus = MethodLookup.Declares(type, "OnApplicationFocus");
    public readonly bool applicationQuit = MethodLookup.Declares(type, "OnApplicationQuit");
    /// <summary>
    /// The attribute is inherited; a type without it gets 0, and BehaviourList picks its band by
    /// this number.
    /// </summary>
    public readonly int order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
}
