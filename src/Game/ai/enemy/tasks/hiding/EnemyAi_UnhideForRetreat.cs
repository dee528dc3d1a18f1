using Engine.Toolkit.BehaviorTrees;

/// <summary>Stands up at once, without stepping to a lean spot, to run.</summary>
public class EnemyAi_UnhideForRetreat : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        _enemy?.CoverControl?.Unhide();
        return BehaviorStatus.Success;
    }
}
