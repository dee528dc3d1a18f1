public partial class MissionManager
{
    internal const string EnemiesFolder = "Enemies/";

    /// <summary>Places the static enemies of <see cref="StaticEnemiesData"/>, numbering their network views from <see cref="SceneBuild.NextViewId"/>.</summary>
    public static void LoadStaticEnemiesFromJSON() => Logged(MissionStaticEnemyBuilder.Build, "static enemies");

    /// <summary>The HUD's compass arrow for a placed or spawned enemy, when the scene has the arrow container.</summary>
    public static void AddTargetArrow(GameObject enemy)
    {
        if (!ResourceManager.TargetArrowContainer.Exists())
            ResourceManager.TargetArrowContainer = FindObjectOfType<TargetArrowsContainer>();
        if (ResourceManager.TargetArrowContainer.Exists())
            ResourceManager.TargetArrowContainer.AddNewCopTarget(enemy);
    }
}
