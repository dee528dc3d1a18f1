using Engine.Toolkit.BehaviorTrees;

/// <summary>Crouches where the civilian stands and stays so.</summary>
public class CivilianCrouch : CivilianAction
{
    public override void OnStart()
    {
        Move?.Crouch();
        Network?.CivCrouchOnClient();
    }

    public override BehaviorStatus OnUpdate() => BehaviorStatus.Running;
}
