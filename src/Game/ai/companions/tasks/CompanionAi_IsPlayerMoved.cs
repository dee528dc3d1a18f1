using Engine.Toolkit.BehaviorTrees;

/// <summary>Success when the followed player walks on into another part of the map, or is more than 15 m away.</summary>
public class CompanionAi_IsPlayerMoved : ConditionalTask
{
    const float NodeDistance = 4f;
    const float FarDistance = 15f;

    CompanionAi_Container? _companion;

    public override void OnAwake() => _companion = gameObject.GetComponent<CompanionAi_Container>();

    public override BehaviorStatus OnUpdate()
    {
        if (!_companion.Exists() || !_companion.SensoryData.FollowedTargetPosition.Exists() || !_companion.MoveControl.Exists())
            return BehaviorStatus.Failure;
        var data = _companion.SensoryData;
        var moving = data.FollowedTargetPosition.IsMoving();
        // Always asked, so the remembered node moves on whenever it answers true.
        var movedNode = _companion.MoveControl.IsTargetMoved(NodeDistance);
        var far = data.FollowedTarget.Exists() && Vector3.Distance(_companion.transform.position, data.FollowedTarget.position) > FarDistance;
        return moving && movedNode || far ? BehaviorStatus.Success : BehaviorStatus.Failure;
    }
}
