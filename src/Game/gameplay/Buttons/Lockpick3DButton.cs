/// <summary>
/// The button on a small safe's lock: picking it needs a lockpick, which the player keeps, opens the safe and offers
/// its money buttons. A button with no robbable container above it removes itself.
/// </summary>
public class Lockpick3DButton : New3dButtons
{
    const string LockpickSound = "Lockpicking";

    public MoneyObjects? MoneyObject;
    GetMoney3DButton[] _moneyButtons = [];
    SmallSafe? _safe;

    public override void OnStart()
    {
        MoneyObject = GetComponentInParent<MoneyObjects>();
        // Passing true also collects money buttons that are still inactive, so EnableMoney can
        // reach them once the safe opens.
        if (MoneyObject.Exists())
            _moneyButtons = MoneyObject.GetComponentsInChildren<GetMoney3DButton>(true);
        _safe = GetComponentInParent<SmallSafe>();
        if (!MoneyObject.Exists())
        {
            Destroy(gameObject);
            return;
        }
        base.OnStart();
    }

    /// <summary>
    /// Without a safe above the button this stays false, and a missing player or inventory counts
    /// as zero lockpicks.
    /// </summary>
    public override bool CheckRequirements() =>
        !Control3dButtons.ActionInProgress && Lockpicks() >= 1 && _safe.Exists() && !_safe.DrillInProgress;

    static int Lockpicks() =>
        ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists() ? inventory.LockpicksNumber : 0;

    protected override void OnPlacingBegun() => ButtonSounds.Play(LockpickSound, transform);

    /// <summary>
    /// Runs only when placing is given up; a finished pick stops the sound in EndLockpicking
    /// instead.
    /// </summary>
    protected override void OnPlacingStopped() => ButtonSounds.Stop(LockpickSound, transform);

    public override void StartAction()
    {
        if (!Control3dButtons.ActionInProgress)
            StartLockpicking();
    }

    public void StartLockpicking()
    {
        if (_safe.Exists())
            _safe.DrillInProgress = true;
        Control3dButtons.ActionInProgress = true;
    }

    public override void EndAction()
    {
        // Must come before the base call: that offers the follow-up buttons, and a money button
        // whose CheckRequirements still sees ActionInProgress set would be greyed out as
        // Unavailable. In a match this runs on every peer, so the safe opens for all.
        EndLockpicking();
        base.EndAction();
    }

    public void EndLockpicking()
    {
        // Looks for the safe on the money container's own object, whereas _safe may sit on any
        // parent of the button.
        if (MoneyObject.Exists() && MoneyObject.GetComponent<SmallSafe>() is { } safe)
        {
            safe.Robbed = true;
            safe.OpenDoor();
            EnableMoney();
        }
        if (_safe.Exists())
            _safe.DrillInProgress = false;
        ButtonSounds.Stop(LockpickSound, transform);
        Control3dButtons.ActionInProgress = false;
    }

    public void EnableMoney()
    {
        foreach (var button in _moneyButtons)
        {
            if (!button.Exists())
                continue;
            // The sign's object may be inactive, so it is switched on before ShowButton is called.
            button.GetComponentInChildren<FadeInOut3D>(true)?.gameObject.SetActive(true);
            button.FadeScript?.ShowButton();
            button.ShowMoney();
        }
    }
}
