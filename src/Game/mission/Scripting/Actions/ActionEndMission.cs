/// <summary>Ends the mission: the trigger engine and the mission control stop, and the tutorial's step is reported finished.</summary>
public class ActionEndMission : TriggerAction
{
    public override void ExecuteAction()
    {
        MissionManager.MissionEnded = true;
        AnalyticsHelper.LogTutorialStepFinished();
    }

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
