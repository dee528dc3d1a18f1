/*
 * Names two update modes; EveryFrame is zero, so it is the default.
 */
namespace Engine.Toolkit.BehaviorTrees;

public enum UpdateIntervalType
{
    EveryFrame,
    Manual,
}
