public partial class MissionManager
{
    /// <summary>Records on <paramref name="objectArg"/> the template name it was created from, for the editor's save.</summary>
    public static void RecordTemplate(GameObject objectArg, string prefabNameArg)
    {
        var record = objectArg.GetComponent<MissionTemplateName>() ?? objectArg.AddComponent<MissionTemplateName>();
        record.PrefabName = prefabNameArg;
    }

    /// <summary>The template name recorded on the object; empty text when none is.</summary>
    public static string TemplateNameOf(GameObject objectArg) => objectArg.GetComponent<MissionTemplateName>()?.PrefabName ?? string.Empty;

    /// <summary>
    /// Records the template of every static enemy the build placed from <see cref="StaticEnemiesData"/>. The reader
    /// appends to <see cref="NewStaticEnemies"/> in document order, skipping items whose template it could not
    /// create, so each enemy belongs to the next item of its name whose template is registered.
    /// </summary>
    public static void RecordStaticEnemyTemplates()
    {
        var items = StaticEnemiesData ?? [];
        var next = 0;
        foreach (var container in NewStaticEnemies ?? [])
        {
            if (!container.Exists())
                continue;
            var enemy = container.gameObject;
            while (next < items.Count && !MadeEnemy(items[next], enemy.name))
                next++;
            if (next == items.Count)
                return;
            RecordTemplate(enemy, items[next++].GetString("PrefabName")!);
        }
    }

    static bool MadeEnemy(BackendService.Data item, string enemyName) =>
        item.GetString("PrefabName") is { Length: > 0 } prefab
        && (item.GetString("Name") ?? enemyName) == enemyName
        && Prefabs.IsRegistered(EnemiesFolder + prefab);
}
