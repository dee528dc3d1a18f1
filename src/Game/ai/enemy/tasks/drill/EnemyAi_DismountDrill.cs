using Engine.Toolkit.BehaviorTrees;

/// <summary>Stops the reserved drill by hand over the dismount time, one tick counting as 0.33 s; an abort reports failure.</summary>
public class EnemyAi_DismountDrill : EnemyAi_Action
{
    const float TickSeconds = 0.33f;

    public override void OnStart()
    {
        if (_enemy?.DismountDrillControl is { } drill && drill.Exists() && drill.IsDrillExist())
            drill.DismountInit();
    }

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy?.DismountDrillControl is not { } drill || !drill.Exists())
            return BehaviorStatus.Failure;
        var done = drill.DismountDrillProcess(TickSeconds);
        if (drill.ShouldAbortDismount() && !done)
        {
            drill.DismountDrillResetAfterAbort();
            _enemy.SensoryData.DismountDrill = false;
            return BehaviorStatus.Failure;
        }
        if (!done)
            return BehaviorStatus.Running;
        _enemy.SensoryData.DismountDrill = false;
        return BehaviorStatus.Success;
    }
}
