using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The actions that switch one of the local player's controls on or off by their required "Enable" key.</summary>
public abstract class ActionSwitch : TriggerAction
{
    public bool Enable;

    public override void ExecuteAction()
    {
        if (ResourceManager.PlayerContainer?.PlayerControlSc is { } control && control.Exists())
            Apply(control);
    }

    /// <summary>The switch on the local player's control; an action on the scene's controls overrides <see cref="ExecuteAction"/> instead.</summary>
    protected virtual void Apply(PlayerControl control)
    {
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        Enable = MissionDocumentReader.RequiredBool(dataArg, "Enable", Where);
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Enable"] = Enable;
}
