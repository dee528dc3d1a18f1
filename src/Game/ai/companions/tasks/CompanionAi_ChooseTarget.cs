/*
 * Scans the visible enemies once, keeping the smallest distance so far, and reports Success even
 * when no target remains.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Targets the nearest enemy in sight; the earliest wins a tie.</summary>
public class CompanionAi_ChooseTarget : CompanionAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (!_companion.Exists())
            return BehaviorStatus.Success;
        var data = Data;
        data.Target = null;
        data.TargetPosition = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < data.VisibleTarget.Count; i++)
        {
            var target = data.VisibleTarget[i];
            if (!target.Exists())
                continue;
            var distance = Vector3.Distance(_companion.transform.position, target.position);
            // Distances 8, 5 and 5 select the second enemy, as an equal distance is skipped.
            if (distance >= best)
                continue;
            best = distance;
            data.Target = target;
            // Paired by index, so both lists must share one order.
            data.TargetPosition = i < data.VisibleTargetPositions.Count ? data.VisibleTargetPositions[i] : null;
        }
        return BehaviorStatus.Success;
    }
}
