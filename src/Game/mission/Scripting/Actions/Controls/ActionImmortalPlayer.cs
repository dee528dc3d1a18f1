/// <summary>The local player can no longer be brought below 5 % of its health; no action clears it.</summary>
public class ActionImmortalPlayer : TriggerAction
{
    public override void ExecuteAction()
    {
        if (ResourceManager.PlayerContainer?.PlayerControlSc is { } control && control.Exists())
            control.Immortal = true;
    }

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
