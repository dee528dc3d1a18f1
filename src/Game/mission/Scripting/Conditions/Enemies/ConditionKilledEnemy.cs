/*
 * Follows one enemy, found by name, and copies its death state into the inherited flag. Reading
 * the document or loading the scene resolves the object and its container through Take, and
 * UpdateCondition repeats whichever lookup is still missing. Until a container is found the flag
 * keeps its last value.
 */
using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds while the enemy named by "EnemyName" is dead; a missing enemy is looked for at every poll.</summary>
public class ConditionKilledEnemy : NamedObjectCondition
{
    public GameObject? Enemy;
    string _enemyName = string.Empty;
    EnemyAi_Container? _containerScript;

    public override void UpdateCondition()
    {
        if (!Enemy.Exists())
            Enemy = FindActive(_enemyName);
        // The container is fetched only while there is none, so later polls reuse it.
        if (Enemy.Exists() && !_containerScript.Exists())
            _containerScript = Enemy.GetComponent<EnemyAi_Container>();
        if (_containerScript.Exists())
            _conditionFullfilled = _containerScript.SensoryData.IsDead;
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        _enemyName = dataArg.GetString("EnemyName") ?? string.Empty;
        Take(FindActive(_enemyName));
        return true;
    }

    void Take(GameObject? enemy)
    {
        Enemy = enemy;
        // Replaced together with the enemy, null included: UpdateCondition fetches only a missing
        // container and would otherwise go on reading the previous enemy's.
        _containerScript = enemy.Exists() ? enemy.GetComponent<EnemyAi_Container>() : null;
    }

    protected override (string, Vector3, Vector3, Vector3) GroupRecord() => Placement(_enemyName, Enemy);

    /// <summary>A missing object is recorded at the origin with a scale of 1.</summary>
    internal static (string, Vector3, Vector3, Vector3) Placement(string name, GameObject? found) =>
        found.Exists() ? (name, found.transform.position, found.transform.lossyScale, Vector3.Zero) : (name, Vector3.Zero, Vector3.One, Vector3.Zero);

    public override bool FindObjectsOnLoad(int waveArg, int groupArg, int nameIndexArg)
    {
        Take(FindActive(GroupName(waveArg, groupArg, nameIndexArg)));
        // Loading starts from an unmet condition; the next poll that has a container sets the flag
        // anew.
        _conditionFullfilled = false;
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["EnemyName"] = Enemy.Exists() ? Enemy.name : string.Empty;
}
