using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds while the named weapon is at the level; a weapon the profile lacks counts as level 0.</summary>
public class ConditionWeaponLevel : TriggerCondition
{
    public string? WeaponName;
    public int Level;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        WeaponName = dataArg.GetString("Name");
        Level = RequiredNumber(dataArg, "Level");
        return true;
    }

    public override void UpdateCondition() => _conditionFullfilled = ProfileWeapon.Find(WeaponName).Level == Level;

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Name"] = WeaponName;
        itemArg["Level"] = Level;
    }
}
