/// <summary>The local player's current weapon reloads.</summary>
public class ActionReload : TriggerAction
{
    public override void ExecuteAction()
    {
        // The container, its inventory or the weapon may be missing; the action then does nothing.
        if (ResourceManager.PlayerContainer?.InventorySc?.CurrentWeapon is { } weapon && weapon.Exists())
            weapon.Reload();
    }

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
