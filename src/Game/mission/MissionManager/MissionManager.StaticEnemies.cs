using Engine.AI;
using static MissionDocumentReader;

public partial class MissionManager
{
    internal const string EnemiesFolder = "Enemies/";

    /// <summary>Places the static enemies of <see cref="StaticEnemiesData"/>, numbering their network views from <see cref="SceneBuild.NextViewId"/>.</summary>
    public static void LoadStaticEnemiesFromJSON() => Logged(ReadStaticEnemies, "static enemies");

    // The scene build calls this form, so that a bad enemy stops the build at this step.
    static void ReadStaticEnemies()
    {
        NewStaticEnemies = [];
        var items = StaticEnemiesData ?? throw new MissionDocumentException("the \"Enemies\" section is missing.");
        for (var i = 0; i < items.Count; i++)
            ReadStaticEnemy(items[i], $"\"Enemies\" item {i}");
    }

    static void ReadStaticEnemy(BackendService.Data item, string where)
    {
        var prefabName = item.GetString("PrefabName");
        var name = item.GetString("Name");
        if (!MissionTemplates.CheckName(prefabName, where))
            return;
        Built.PoolOnce(Enumerations.CharacterTypeForPool.Static, prefabName!);
        var enemy = MissionTemplates.Instantiate(EnemiesFolder, prefabName, where);
        if (enemy is null)
            return;
        if (name is not null)
            enemy.name = name;
        enemy.transform.position = RequiredVector(item, "Pos", where);
        if (enemy.TryGetComponent<NavMeshAgent>(out var agent))
            agent.Warp(enemy.transform.position);
        enemy.transform.eulerAngles = RequiredVector(item, "Rot", where);
        var container = enemy.GetComponent<EnemyAi_Container>();
        if (container.Exists())
            ReadEnemySettings(item, container, where);
        enemy.SetActive(true);
        if (container.Exists())
        {
            NewStaticEnemies!.Add(container!);
            if (Application.isPlaying)
                container.SetBehaviour(container.CurrentBehaviour);
        }
        if (Application.isPlaying)
            AddTargetArrow(enemy);
        Built.ObjectsToDestroy.Add(enemy);
        Built.NumberView(enemy);
    }

    /// <summary>The HUD's compass arrow for a placed or spawned enemy, when the scene has the arrow container.</summary>
    public static void AddTargetArrow(GameObject enemy)
    {
        if (!ResourceManager.TargetArrowContainer.Exists())
            ResourceManager.TargetArrowContainer = FindObjectOfType<TargetArrowsContainer>();
        if (ResourceManager.TargetArrowContainer.Exists())
            ResourceManager.TargetArrowContainer.AddNewCopTarget(enemy);
    }

    static void ReadEnemySettings(BackendService.Data item, EnemyAi_Container container, string where)
    {
        if (item.GetData("TargetArea") is { } target)
        {
            var area = MissionTemplates.CreateArea(null, RequiredVector(target, "Pos", where),
                RequiredVector(target, "Rot", where), RequiredVector(target, "Scale", where), where);
            if (area is not null)
            {
                container.TargetArea = area.GetComponent<BoxCollider>();
                Built.ObjectsToDestroy.Add(area);
            }
        }
        container.StayInArea = RequiredBool(item, "Stay", where);
        container.CurrentBehaviour = RequiredNameOrNumber<EnemyAIControl.BehaviourType>(item, "CurBeh", where);
        container.SwitchBehaviour = RequiredNameOrNumber<EnemyAIControl.SwitchBehavior>(item, "SwitchBeh", where);
        container.AditionalBehaviour = RequiredNameOrNumber<EnemyAIControl.BehaviourType>(item, "AddBeh", where);
        container.SetShootType(RequiredNameOrNumber<EnemyAi_Container.ShootType>(item, "ShootType", where));
        container.WaveIndex = -1;
        container.SightDistanceForSwitchBehavior = RequiredInt(item, "SightRange", where);
    }
}
