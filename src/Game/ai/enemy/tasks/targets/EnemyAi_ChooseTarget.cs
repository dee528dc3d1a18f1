/*
 * Spreads enemies over the targets: each update writes a target and its aim points to the enemy's
 * sensory data, picked by the enemy's own index. Visible targets win at once; otherwise OnUpdate
 * rebuilds the not-downed lists from all targets and hands Choose the first list that has entries.
 * The task reports success in every case.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Chooses the target by the enemy's index among the visible targets, else among the targets not downed, else among all.</summary>
public class EnemyAi_ChooseTarget : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null)
            return BehaviorStatus.Success;
        var data = _enemy.SensoryData;
        if (data.VisibleTarget.Count > 0)
        {
            Choose(data.VisibleTarget, data.VisibleTargetPositions);
            return BehaviorStatus.Success;
        }
        data.AllNonDownedTargets.Clear();
        data.AllNonDownedTargetsPositions.Clear();
        for (var i = 0; i < Math.Min(data.AllTargetts.Count, data.AllTargettsPositions.Count); i++)
        {
            var (target, position) = (data.AllTargetts[i], data.AllTargettsPositions[i]);
            if (!target.Exists() || !position.Exists() || position.IsDowned() || !target.gameObject.activeInHierarchy)
                continue;
            if (!data.AllNonDownedTargets.Contains(target))
                data.AllNonDownedTargets.Add(target);
            if (!data.AllNonDownedTargetsPositions.Contains(position))
                data.AllNonDownedTargetsPositions.Add(position);
        }
        // With all lists empty neither branch runs, and the target chosen earlier stays.
        if (data.AllNonDownedTargets.Count > 0)
            Choose(data.AllNonDownedTargets, data.AllNonDownedTargetsPositions);
        else if (data.AllTargetts.Count > 0)
            Choose(data.AllTargetts, data.AllTargettsPositions);
        return BehaviorStatus.Success;
    }

    void Choose(List<Transform> targets, List<GetCharacterPosition> positions)
    {
        // Callers pass only lists with entries, as Clamp throws when its upper bound is -1. Index
        // 5 among 3 targets gives 2, the last one.
        var i = Math.Clamp(_enemy!.EnemyIndex, 0, targets.Count - 1);
        _enemy.SensoryData.Target = targets[i];
        _enemy.SensoryData.TargetPosition = i < positions.Count ? positions[i] : null;
    }
}
