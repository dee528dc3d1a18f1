using Engine.Toolkit.BehaviorTrees;

/// <summary>Walks the enemy out of its car to the seat's exit point, then sets it on foot in its follow-up behaviour.</summary>
public class EnemyAi_ExitCar : EnemyAi_Action
{
    public override void OnStart() => _enemy?.DriveControl?.ExitCar();

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy?.DriveControl is not { } drive || !drive.Exists())
            return BehaviorStatus.Success;
        if (drive.IsExitInProgress())
            return BehaviorStatus.Running;
        drive.FinalizeExitCar(true);
        return BehaviorStatus.Success;
    }
}
