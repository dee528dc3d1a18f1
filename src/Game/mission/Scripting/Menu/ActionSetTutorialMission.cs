/// <summary>Marks the coming mission as the tutorial mission.</summary>
public class ActionSetTutorialMission : TriggerAction
{
    public override void ExecuteAction() => EquipItem.PlayedMissionType = Enumerations.PlayedMissionType.Tutorial;

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
