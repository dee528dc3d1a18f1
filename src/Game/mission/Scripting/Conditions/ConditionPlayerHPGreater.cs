using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds while the local player's health, in percent of the maximum, is above "Value".</summary>
public class ConditionPlayerHPGreater : LocalPlayerCondition
{
    // The share a player without a maximum is measured against.
    const float FallbackMaxHealth = 1000f;

    public float HPValue;

    public override void UpdateCondition()
    {
        if (Player?.PlayerControlSc is not { } control || !control.Exists())
            return;
        // Reads the health only: a player without a maximum keeps it, and is measured against the fallback.
        var max = control.MaxHealth == 0 ? FallbackMaxHealth : control.MaxHealth;
        _conditionFullfilled = control.Health * 100f / max > HPValue;
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        HPValue = MissionDocumentReader.RequiredFloat(dataArg, "Value", GetType().Name);
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Value"] = HPValue;
}
