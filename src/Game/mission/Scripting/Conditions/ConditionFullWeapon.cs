/*
 * Polls the current weapon's bullet count against its magazine size and rewrites the inherited
 * flag each time, so firing or reloading can turn it either way.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>With "Full", holds while the magazine is full; without it, while it is not.</summary>
public class ConditionFullWeapon : LocalPlayerCondition
{
    public bool FullWeapon;

    public override void UpdateCondition()
    {
        if (CurrentWeapon is not { } weapon)
            return;
        var size = weapon.CapacityProperties.MagazineSize;
        // With a size of 30, 30 bullets satisfy "Full" and 29 satisfy its opposite.
        _conditionFullfilled = FullWeapon ? weapon.BulletsInClip == size : weapon.BulletsInClip < size;
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        FullWeapon = MissionDocumentReader.RequiredBool(dataArg, "Full", GetType().Name);
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Full"] = FullWeapon;
}
