using Engine.Toolkit.BehaviorTrees;

/// <summary>Comes out from behind the shield.</summary>
public class EnemyAi_UnhideShield : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        _enemy?.CoverControl?.UnhideShield();
        return BehaviorStatus.Success;
    }
}
