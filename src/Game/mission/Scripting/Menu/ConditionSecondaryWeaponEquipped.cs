/// <summary>
/// In the menu, holds while the loadout in use has no secondary weapon (the step that asks for one); in a mission,
/// while the secondary weapon is in the player's hands.
/// </summary>
public class ConditionSecondaryWeaponEquipped : LocalPlayerCondition
{
    public override void UpdateCondition()
    {
        if (CheckActiveScene.IsMenu() && GetDataControl.PlayerDataReceived)
        {
            _conditionFullfilled = string.IsNullOrEmpty(Data.CurrentLoadoutEntry()?.SecondaryWeapon);
            return;
        }
        if (Player?.InventorySc is { } inventory && inventory.Exists() && inventory.Weapons.Count > 1)
            _conditionFullfilled = inventory.CurrentWeapon == inventory.Weapons[1];
    }
}
