/// <summary>The weapon and ammunition panel; its weapon buttons (and the switch keys) change the weapon in the hands.</summary>
public class HUDWeaponControl : Behaviour
{
    readonly Action<bool> _select = Select;

    protected override void Awake() => PlayerControl.SelectWeapon = _select;

    protected override void OnDestroy()
    {
        if (PlayerControl.SelectWeapon == _select)
            PlayerControl.SelectWeapon = null;
    }

    /// <summary>Changes to the inventory's primary (slot 0) or secondary (slot 1) weapon.</summary>
    public static void Select(bool primary)
    {
        var inventory = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer!.InventorySc : null;
        var slot = primary ? 0 : 1;
        if (inventory.Exists() && slot < inventory!.Weapons.Count)
            inventory.ChangeWeapon(inventory.Weapons[slot].name);
    }
}
