/// <summary>Starts the shoot-out, unless an intro plays or the mission has ended; nothing ends it again.</summary>
public class ActionStartShootout : TriggerAction
{
    public override void ExecuteAction()
    {
        if (!MissionManager.IntroInProgress && !MissionManager.MissionEnded)
            ResourceManager.ShootOutStarted = true;
    }

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
