/// <summary>The same visibility rebuild, walking the whole target list and reading the aim points at the same index.</summary>
public class EnemyAi_GetVisibleTargetsSpehereCast : EnemyAi_GetVisibleTargetts
{
    protected override int Count(EnemyAi_SensoryData data) => data.AllTargetts.Count;
}
