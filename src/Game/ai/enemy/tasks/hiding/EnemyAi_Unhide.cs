using Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Stands up; at a lean cover it first steps out to the lean spot and waits to get there. The wait is for a step this
/// task began, and lasts no longer than such a step takes: a spot the walk cannot reach would hold the enemy's tree
/// here for ever, an enemy that never shoots again.
/// </summary>
public class EnemyAi_Unhide : EnemyAi_Action
{
    const float ArrivedDistance = 0.5f;
    const float LongestStepSeconds = 3f;

    Vector3? _destination;
    float _steppedAt;

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null || _enemy.SensoryData.CurrentNodeHidding is not { } node || !_enemy.CoverControl.Exists())
            return BehaviorStatus.Success;
        var cover = _enemy.CoverControl!;
        if (node.CoverDataNode is { IsLeanPoint: true })
        {
            if (!cover.IsHidden())
            {
                if (_destination is not { } spot)
                    return BehaviorStatus.Success;
                if (Vector3.Distance(_enemy.transform.position, spot) >= ArrivedDistance && Time.time - _steppedAt < LongestStepSeconds)
                    return BehaviorStatus.Running;
                _enemy.MoveControl?.Stop(spot);
                _destination = null;
                return BehaviorStatus.Success;
            }
            _destination = cover.GetLeanPosition();
            _steppedAt = Time.time;
            _enemy.MoveControl?.MoveToLean(_destination.Value);
        }
        cover.Unhide();
        return BehaviorStatus.Success;
    }
}
