using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>A condition comparing the number of enemies in play with "Limit".</summary>
public abstract class EnemyLimitCondition : TriggerCondition
{
    public int CountLimit;

    protected static int EnemiesInPlay => ResourceManager.AllCopsEnemyAiNew.Count;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        CountLimit = RequiredNumber(dataArg, "Limit");
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Limit"] = CountLimit;
}
