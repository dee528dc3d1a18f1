/// <summary>
/// Advances the tutorial one step (the step's end is reported): saves the new step index with the master-mission record and, while the player is
/// still in the tutorial, asks for that step's mission, whose reply loads its scene. It does not wait for the save.
/// </summary>
public class ActionLoadScene : TriggerAction
{
    const string MethodName = "ActionLoadScene -> ExecuteAction()";

    public override void ExecuteAction()
    {
        AnalyticsHelper.LogTutorialStepFinished();
        Data.Player.TutorialIndex++;
        var index = Data.Player.TutorialIndex;
        var changes = Data.ToJsonData([new UpdateData(nameof(Data.Player.TutorialIndex), index), new UpdateData(nameof(Data.Player.MasterMission), Data.Player.MasterMission)]);
        GameSparksManager.Update(changes, new UpdataPlayerItemsParameters { methodName = MethodName }, GameSparksManager.UpdateFinished);
        if (!Data.TutorialMode())
            return;
        // A profile whose step list ends before the new index has no mission to ask for.
        if (index >= Data.Player.Tutorials.Count)
        {
            Debug.LogError($"{Where}: the profile lists {Data.Player.Tutorials.Count} tutorial steps, none at index {index}.");
            return;
        }
        Data.CheckTutorials();
    }

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
