/// <summary>Ticks the companion's own tree once more at once.</summary>
public class CompanionAi_ForceTick : CompanionAi_Action
{
    public override void OnStart()
    {
        if (BehaviourManagerControl.Instance.Exists() && _companion.Exists() && _companion.BehaviorTree.Exists())
            BehaviourManagerControl.Instance.ForceTick(_companion.BehaviorTree);
    }
}
