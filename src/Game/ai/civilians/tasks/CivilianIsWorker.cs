/*
 * Reads the civilian's Worker flag afresh at each update; without a civilian the test fails too.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Success for a worker.</summary>
public class CivilianIsWorker : CivilianCondition
{
    public override BehaviorStatus OnUpdate() => Civilian is { Worker: true } ? BehaviorStatus.Success : BehaviorStatus.Failure;
}
