/// <summary>Holds for good once the current weapon has no bullets left at all.</summary>
public class ConditionOutOfAmmo : LocalPlayerCondition
{
    public override void UpdateCondition()
    {
        if (CurrentWeapon is { CapacityProperties.TotalAmmo: 0 })
            _conditionFullfilled = true;
    }
}
