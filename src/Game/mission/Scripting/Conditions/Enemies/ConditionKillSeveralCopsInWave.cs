using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds, and stays, once "Count" enemies of the wave at "Index" are killed, started or not.</summary>
public class ConditionKillSeveralCopsInWave : WaveCondition
{
    public int Count;

    public override void UpdateCondition()
    {
        if (HasController() && Wave() is { } wave && wave.KilledAllEnemiesCount() >= Count)
            _conditionFullfilled = true;
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        base.ReadKeys(dataArg);
        Count = RequiredNumber(dataArg, "Count");
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        base.WriteKeys(itemArg);
        itemArg["Count"] = Count;
    }
}
