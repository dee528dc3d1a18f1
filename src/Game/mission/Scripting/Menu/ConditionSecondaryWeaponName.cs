/*
 * Compares the loadout's secondary weapon with the name read from the item, afresh on each poll.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds while the loadout in use carries the named secondary weapon.</summary>
public class ConditionSecondaryWeaponName : TriggerCondition
{
    public string? WeaponName;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        WeaponName = dataArg.GetString("Name");
        return true;
    }

    /// <summary>
    /// Case counts in the match; without a loadout entry the left side is null and equals only a
    /// null WeaponName.
    /// </summary>
    public override void UpdateCondition() => _conditionFullfilled = Data.CurrentLoadoutEntry()?.SecondaryWeapon == WeaponName;

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Name"] = WeaponName;
}
