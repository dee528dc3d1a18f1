/// <summary>Ticks the enemy's own tree once more at once, so the next steps do not wait a schedule round.</summary>
public class EnemyAi_ForceTick : EnemyAi_Action
{
    public override void OnStart()
    {
        if (BehaviourManagerControl.Instance.Exists() && _enemy?.BehaviorTree is { } tree)
            BehaviourManagerControl.Instance.ForceTick(tree);
    }
}
