using Engine.Toolkit.BehaviorTrees;

/// <summary>Stands up; at a lean cover it first steps out to the lean spot and waits to get there.</summary>
public class EnemyAi_Unhide : EnemyAi_Action
{
    const float ArrivedDistance = 0.5f;

    Vector3 _destination;

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null || _enemy.SensoryData.CurrentNodeHidding is not { } node || !_enemy.CoverControl.Exists())
            return BehaviorStatus.Success;
        var cover = _enemy.CoverControl!;
        if (node.CoverDataNode is { IsLeanPoint: true })
        {
            if (!cover.IsHidden())
            {
                if (Vector3.Distance(_enemy.transform.position, _destination) >= ArrivedDistance)
                    return BehaviorStatus.Running;
                _enemy.MoveControl?.Stop(_destination);
                return BehaviorStatus.Success;
            }
            _destination = cover.GetLeanPosition();
            _enemy.MoveControl?.MoveToLean(_destination);
        }
        cover.Unhide();
        return BehaviorStatus.Success;
    }
}
