/// <summary>What every enemy task shares: the container look-up when it is bound.</summary>
public static class EnemyAi_Tasks
{
    public static EnemyAi_Container? Container(GameObject owner) =>
        BehaviourManagerControl.Instance.Exists() ? BehaviourManagerControl.Instance!.GetEnemyContainer(owner) : null;
}
