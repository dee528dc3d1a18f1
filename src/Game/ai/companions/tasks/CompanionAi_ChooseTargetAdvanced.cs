/*
 * Draws one index and uses it for both the target and its position, so the two visible lists must
 * run in parallel.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Targets a random enemy in sight.</summary>
public class CompanionAi_ChooseTargetAdvanced : CompanionAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (!_companion.Exists())
            return BehaviorStatus.Success;
        var data = Data;
        data.Target = null;
        data.TargetPosition = null;
        // With no enemies there is no index to draw; the target stays cleared.
        if (data.VisibleTarget.Count == 0)
            return BehaviorStatus.Success;
        var index = GameRandom.Range(0, data.VisibleTarget.Count);
        data.Target = data.VisibleTarget[index];
        data.TargetPosition = index < data.VisibleTargetPositions.Count ? data.VisibleTargetPositions[index] : null;
        return BehaviorStatus.Success;
    }
}
