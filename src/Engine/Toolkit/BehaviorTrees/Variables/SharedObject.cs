/*
 * Holds a value of any type, null included, so SetValue stores it unconverted.
 */
namespace Engine.Toolkit.BehaviorTrees;

public sealed class SharedObject : SharedVariable<object?>;
