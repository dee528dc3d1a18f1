/// <summary>A drilled vault door: once drilled (or blown) the vault's remaining doors swing open.</summary>
public class VaultDrill : MoneyObjects
{
    public Vault? ParentVault;
    float _rotX;
    public bool DrillInProgress;
    OpenDoorUniversal? _door;
    VaultDoor? _vaultDoorScript;
    TargetOutlineAndGlow? _targetGlow;

    protected override void Start()
    {
        _rotX = transform.localEulerAngles.X;
        ParentVault = transform.parent?.GetComponentInParent<Vault>();
        _door = GetComponent<OpenDoorUniversal>();
        _vaultDoorScript = GetComponent<VaultDoor>();
        _targetGlow = GetComponentInChildren<TargetOutlineAndGlow>(true);
        ShowButtonDistance = 20;
    }

    public void StartDrill()
    {
        DrillInProgress = true;
        if (ParentVault.Exists())
            ParentVault!.DrillInProgress = true;
    }

    public void OpenDoor()
    {
        if (!ParentVault.Exists())
            return;
        foreach (var door in ParentVault!.Doors)
        {
            if (door.Exists() && !door.DoorOpened)
                door.OpenDoor();
        }
    }
}
