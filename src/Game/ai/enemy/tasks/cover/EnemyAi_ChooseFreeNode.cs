/// <summary>The open-ground advance: the middle node of the path becomes the next destination, cover or not.</summary>
public class EnemyAi_ChooseFreeNode : EnemyAi_Action
{
    const float StandingSpeed = 0.5f;

    public override float GetPriority() => _enemy?.PathAlternative == EnemyAIControl.PathAlternative.ApproachInClearArea ? 1f : 0f;

    public override void OnStart()
    {
        if (_enemy is null)
            return;
        var data = _enemy.SensoryData;
        if (data.CurrentPathCovers.Count > 0 || EnemyAi_Tasks.AgentSpeed(_enemy) > StandingSpeed
            || _enemy.CoverControl.Exists() && _enemy.CoverControl.IsHidden())
            return;
        if (EnemyAi_Tasks.MiddleOfPath(data.CurrentPath, data.Target) is not { } node)
            return;
        EnemyAi_Tasks.Choose(_enemy, node);
        data.CurrentNodeHidding = null;
    }
}
