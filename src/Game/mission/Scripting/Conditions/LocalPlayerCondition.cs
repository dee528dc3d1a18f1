/// <summary>A condition on the local player; with no player (or no weapon) in the scene it keeps its flag.</summary>
public abstract class LocalPlayerCondition : TriggerCondition
{
    protected static PlayerContainer? Player =>
        ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer : null;

    protected static WeaponInterface? CurrentWeapon =>
        Player?.InventorySc is { } inventory && inventory.Exists() && inventory.CurrentWeapon.Exists() ? inventory.CurrentWeapon : null;

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
