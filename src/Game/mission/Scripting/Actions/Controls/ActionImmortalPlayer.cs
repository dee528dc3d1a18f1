using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// The local player can no longer be brought below 5 % of its health, or can again with "Enable" false (a lesson
/// ending). Without the key the action makes the player immortal, as documents written before it did.
/// </summary>
public class ActionImmortalPlayer : TriggerAction
{
    public bool Enable = true;

    public override void ExecuteAction()
    {
        if (ResourceManager.PlayerContainer?.PlayerControlSc is { } control && control.Exists())
            control.Immortal = Enable;
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        Enable = dataArg.GetBoolean("Enable") ?? true;
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Enable"] = Enable;
}
