using Engine.Toolkit.BehaviorTrees;

/// <summary>Rides along while the enemy sits in its car.</summary>
public class EnemyAi_Drive : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate() =>
        _enemy?.DriveControl is { } drive && drive.Exists() && drive.IsInDriveMode() ? BehaviorStatus.Running : BehaviorStatus.Success;
}
