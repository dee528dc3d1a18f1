using Engine.Toolkit.BehaviorTrees;

/// <summary>Stays behind the shield until the drawn hiding time has run out.</summary>
public class EnemyAi_HiddenShield : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate() =>
        _enemy?.CoverControl is { } cover && cover.Exists() && !cover.IsHiddingFinished() ? BehaviorStatus.Running : BehaviorStatus.Success;
}
