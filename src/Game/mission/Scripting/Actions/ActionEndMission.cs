/// <summary>Ends the mission: the trigger engine and the mission control stop.</summary>
public class ActionEndMission : TriggerAction
{
    public override void ExecuteAction() => MissionManager.MissionEnded = true;

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
