using Engine.Toolkit.BehaviorTrees;

/// <summary>Success when the companion leans or stands within 0.8 m of its hiding point.</summary>
public class CompanionAi_IsOnCover : CompanionAi_Action
{
    public override BehaviorStatus OnUpdate() =>
        Result(_companion.Exists() && (_companion.MoveControl.Exists() && _companion.MoveControl.IsLean()
            || _companion.CoverControl.Exists() && _companion.CoverControl.IsOnCover()));
}
