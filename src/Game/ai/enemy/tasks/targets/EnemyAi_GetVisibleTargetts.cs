using Engine.Toolkit.BehaviorTrees;

/// <summary>Rebuilds the visible targets: those not downed, active and nearer than 250 m that the enemy sees from its hiding cover or where it stands.</summary>
public class EnemyAi_GetVisibleTargetts : EnemyAi_Action
{
    const float SightLimit = 250f;

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null)
            return BehaviorStatus.Success;
        var data = _enemy.SensoryData;
        data.VisibleTarget.Clear();
        data.VisibleTargetPositions.Clear();
        for (var i = 0; i < Count(data); i++)
        {
            var target = data.AllTargetts[i];
            var position = i < data.AllTargettsPositions.Count ? data.AllTargettsPositions[i] : null;
            if (!target.Exists() || !position.Exists() || !Sees(target, position))
                continue;
            if (!data.VisibleTarget.Contains(target))
                data.VisibleTarget.Add(target);
            if (!data.VisibleTargetPositions.Contains(position))
                data.VisibleTargetPositions.Add(position);
        }
        return BehaviorStatus.Success;
    }

    /// <summary>How far the walk over the parallel lists goes.</summary>
    protected virtual int Count(EnemyAi_SensoryData data) => Math.Min(data.AllTargetts.Count, data.AllTargettsPositions.Count);

    bool Sees(Transform target, GetCharacterPosition position) =>
        !position.IsDowned() && target.gameObject.activeInHierarchy
        && Vector3.Distance(_enemy!.transform.position, position.transform.position) < SightLimit
        && EnemyAi_Sight.IsVisibleForHeavyEnemy(_enemy.transform.position, _enemy.SensoryData.CurrentNodeHidding, position);
}
