/// <summary>The button that robs a vault: completing it walks the crew in and starts the shoot-out.</summary>
public class Rob3DButton : New3dButtons
{
    MoneyObjects? _moneyObject;
    bool _once;

    /// <summary>Where the player goes to rob; without it the button completes without starting anything.</summary>
    public GameObject? PlayerPosition;

    public Vault? VaultScript;

    public override void OnStart()
    {
        _moneyObject = GetComponentInParent<MoneyObjects>();
        if (_moneyObject is Vault vault)
            VaultScript = vault;
        base.OnStart();
    }

    public override bool CheckRequirements() => true;

    public override void StartAction()
    {
    }

    // The tap that began placing claimed the crew's one action; it is handed back, or no other sign could be worked.
    public override void EndAction()
    {
        Control3dButtons.ActionInProgress = false;
        MoveToPosition();
        base.EndAction();
    }

    public void MoveToPosition()
    {
        _once = false;
        if (PlayerPosition.Exists())
            Approach();
    }

    public void Approach()
    {
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || _once
            || ResourceManager.PlayerContainer?.PlayerControlSc is { PlayerState: Enumerations.PlayerState.Dead })
            return;
        _once = true;
        ResourceManager.ShootOutStarted = true;
        VaultScript?.Approach();
    }
}
