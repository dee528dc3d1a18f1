public partial class HUDObjectiveInfoControlV2
{
    /// <summary>The objects the mission script has put an enemy guide on, each once.</summary>
    public readonly List<GameObject> EnemyGuideTargets = [];

    public void AddEnemyGuide(GameObject target)
    {
        if (!EnemyGuideTargets.Contains(target))
            EnemyGuideTargets.Add(target);
    }

    public void RemoveEnemyGuide(GameObject target) => EnemyGuideTargets.Remove(target);
}
