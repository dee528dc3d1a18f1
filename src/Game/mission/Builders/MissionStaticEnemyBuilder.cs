using Engine.AI;
using static MissionDocumentReader;
using static MissionManager;

/// <summary>Builds the loaded mission's static enemies, placed and set up as the enemies section says.</summary>
public static class MissionStaticEnemyBuilder
{
    /// <summary>The AI containers of the static enemies the build placed.</summary>
    public static List<EnemyAi_Container>? NewStaticEnemies;

    /// <summary>The start-up reset: the held list emptied, so whoever still holds it sees it empty.</summary>
    public static void Empty() => NewStaticEnemies = LoadedMission.Emptied(NewStaticEnemies);

    /// <summary>The engine reset: no list of static enemies.</summary>
    public static void Forget() => NewStaticEnemies = null;

    /// <summary>
    /// Places the static enemies of <see cref="MissionManager.StaticEnemiesData"/>, numbering their network views from
    /// <see cref="SceneBuild.NextViewId"/>; a missing section or a bad item stops the build with an error.
    /// </summary>
    public static void Build()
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
        // Recorded first, so that a bad key below still leaves the enemy to the next clearing load.
        Built.ObjectsToDestroy.Add(enemy);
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
        Built.NumberView(enemy);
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
