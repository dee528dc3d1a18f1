/*
 * Opens a safe and releases its contents in one step. Start gathers the doors, so it must have run
 * before either opening method, or no door turns. Both methods go through Open, which differs only
 * in the door action passed in: animated with sound, or immediate.
 */
using Status = Enumerations.ActionStatus;

/// <summary>A safe or deposit box: drilled or picked open, after which its money buttons are offered.</summary>
public class SmallSafe : MoneyObjects
{
    const string VaultMarker = "Vault";

    public bool DrillInProgress;
    List<OpenDoorUniversal> _doors = [];
    TargetOutlineAndGlow? _targetOutline;

    protected override void Start()
    {
        // A deposit box inside a vault turns only its own door.
        if (transform.parent.Exists() && transform.parent.name.Contains(VaultMarker, StringComparison.Ordinal))
        {
            _doors = GetComponents<OpenDoorUniversal>().ToList();
        }
        else
        {
            _doors = GetComponentsInChildren<OpenDoorUniversal>(true).ToList();
        }
        _targetOutline = GetComponentInChildren<TargetOutlineAndGlow>(true);
        ShowButtonDistance = 5;
    }

    public void OpenDoor() => Open(door => door.OpenDoor());

    public void OpenDoorInstantly() => Open(door => door.OpenDoorInstantly());

    public override bool HasMoney() => MoneyInside.Exists(item => item.Exists() && item.activeInHierarchy);

    void Open(Action<OpenDoorUniversal> open)
    {
        foreach (var door in _doors)
            open(door);
        foreach (var item in MoneyInside)
        {
            // The search includes inactive objects, so a button is made ready even if it is hidden
            // or its item is already taken.
            if (item.Exists() && item.GetComponentInChildren<GetMoney3DButton>(true) is { } button)
                button.ActionStatus = Status.Ready;
        }
        _targetOutline?.EndGlow();
        // Set at once, while an animated door may still be turning.
        Robbed = true;
    }
}
