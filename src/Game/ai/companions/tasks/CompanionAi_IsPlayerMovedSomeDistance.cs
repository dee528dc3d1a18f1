using Engine.Toolkit.BehaviorTrees;

/// <summary>Success when the followed player's node moved more than 3 m since it last counted.</summary>
public class CompanionAi_IsPlayerMovedSomeDistance : CompanionAi_Action
{
    const float NodeDistance = 3f;

    public override BehaviorStatus OnUpdate() =>
        Result(_companion.Exists() && _companion.MoveControl.Exists() && _companion.MoveControl.IsTargetMoved(NodeDistance));
}
