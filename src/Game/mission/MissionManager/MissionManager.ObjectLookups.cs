public partial class MissionManager
{
    /// <summary>
    /// Lets every wave-group condition take its objects from the group's stored names, each using the next unused name,
    /// then every trigger condition look up its own.
    /// </summary>
    public static void FindObjectsForConditions()
    {
        var waves = EnemyWavesManager ?? [];
        for (var w = 0; w < waves.Count; w++)
        {
            var groups = waves[w].ConditionGroups;
            for (var g = 0; g < groups.Count; g++)
            {
                var nameIndex = 0;
                foreach (var condition in groups[g].AllConditions)
                {
                    if (condition.FindObjectsOnLoad(w, g, nameIndex))
                        nameIndex++;
                }
            }
        }
        foreach (var trigger in ActionManager.Triggers)
        {
            foreach (var condition in trigger.conditions)
                condition.FindObjectsOnLoad();
        }
    }
}
