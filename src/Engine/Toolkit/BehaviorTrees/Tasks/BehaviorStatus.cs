/*
 * Inactive must stay zero, because status fields without an initializer start there.
 */
namespace Engine.Toolkit.BehaviorTrees;

public enum BehaviorStatus
{
    Inactive = 0,
    Failure = 1,
    Success = 2,
    Running = 3,
}
