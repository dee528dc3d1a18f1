/*
 * Refills three sensory lists from all the enemies on every tick, so targeting and mode choices
 * read only the latest scan. Distance is tested first, then activity and sight.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Rebuilds the enemies within 25 m and, of the active ones, those in sight from the companion or its cover.</summary>
public class CompanionAi_GetVisibleTargets : CompanionAi_Action
{
    const float Range = 25f;

    CoverData? currentCover;

    public override BehaviorStatus OnUpdate()
    {
        if (!_companion.Exists())
            return BehaviorStatus.Success;
        var data = Data;
        data.VisibleTarget.Clear();
        data.VisibleTargetPositions.Clear();
        data.TargetsInRange.Clear();
        // Leaning out or back still counts as being at the cover, so sight is judged with the
        // cover point during the whole lean.
        var hidden = _companion.CoverControl.Exists() && _companion.CoverControl.IsHidden()
            || _companion.MoveControl.Exists() && _companion.MoveControl.IsLeanInProgress();
        currentCover = hidden ? data.CurrentNodeHidding : null;
        var position = _companion.transform.position;
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
        {
            // The limit is exclusive: an enemy at exactly 25 is left out.
            if (!enemy.Exists() || Vector3.Distance(position, enemy.transform.position) >= Range)
                continue;
            // Added before the activity and sight tests, so this list can hold inactive or unseen
            // enemies.
            data.TargetsInRange.Add(enemy.transform);
            if (!enemy.gameObject.activeInHierarchy || !EnemyAi_Sight.IsVisibleForCompanion(position, currentCover, enemy.CharacterPosition))
                continue;
            if (!data.VisibleTarget.Contains(enemy.transform))
                data.VisibleTarget.Add(enemy.transform);
            if (!data.VisibleTargetPositions.Contains(enemy.CharacterPosition!))
                data.VisibleTargetPositions.Add(enemy.CharacterPosition!);
        }
        return BehaviorStatus.Success;
    }
}
