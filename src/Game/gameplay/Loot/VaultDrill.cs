/// <summary>A drilled vault door: once drilled (or blown) the vault's remaining doors swing open.</summary>
public class VaultDrill : MoneyObjects
{
    public Vault? ParentVault;
    public bool DrillInProgress;

    protected override void Start()
    {
        ParentVault = transform.parent?.GetComponentInParent<Vault>();
        ShowButtonDistance = 20;
    }

    public void StartDrill()
    {
        DrillInProgress = true;
        if (ParentVault.Exists())
            ParentVault.DrillInProgress = true;
    }

    public void OpenDoor()
    {
        if (!ParentVault.Exists())
            return;
        foreach (var door in ParentVault.Doors)
        {
            if (door.Exists() && !door.DoorOpened)
                door.OpenDoor();
        }
    }
}
