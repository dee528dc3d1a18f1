using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>With "HasOne" holds while the profile holds a crate, without it while it holds none.</summary>
public class ConditionPlayerHasCrate : TriggerCondition
{
    public bool HasAtLeastOne;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        HasAtLeastOne = MissionDocumentReader.RequiredBool(dataArg, "HasOne", GetType().Name);
        return true;
    }

    public override void UpdateCondition()
    {
        var count = Data.Player.Crates?.Count ?? 0;
        _conditionFullfilled = HasAtLeastOne ? count > 0 : count == 0;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["HasOne"] = HasAtLeastOne;
}
