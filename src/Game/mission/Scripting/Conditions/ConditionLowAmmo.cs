/// <summary>Holds while fewer than 5 bullets are in the magazine.</summary>
public class ConditionLowAmmo : LocalPlayerCondition
{
    const int Low = 5;

    public override void UpdateCondition()
    {
        if (CurrentWeapon is { } weapon)
            _conditionFullfilled = weapon.BulletsInClip < Low;
    }
}
