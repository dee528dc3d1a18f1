/// <summary>The lockpicks a level hands its local player when he spawns; nothing else gives or takes any.</summary>
public class LockpickSupply : Behaviour
{
    public int LockpicksNumber;

    // The player spawns in the resource manager's set-up, which every scene object's start follows.
    protected override void Start()
    {
        if (ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists())
            inventory.LockpicksNumber = LockpicksNumber;
    }
}
