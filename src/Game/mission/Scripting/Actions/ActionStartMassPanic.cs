/// <summary>Sets the civilians panicking, as a shoot-out would.</summary>
public class ActionStartMassPanic : TriggerAction
{
    public override void ExecuteAction() => ResourceManager.PanicStarted = true;

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
