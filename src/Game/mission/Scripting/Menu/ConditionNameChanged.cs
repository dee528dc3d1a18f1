/// <summary>Holds from the first poll at which the player has a name of his own, and stays held.</summary>
public class ConditionNameChanged : TriggerCondition
{
    const string DefaultName = "Guest";

    protected override bool ReadKeys(BackendService.Data dataArg) => true;

    public override void UpdateCondition()
    {
        if (!_conditionFullfilled)
            _conditionFullfilled = Data.Player.DisplayName != DefaultName;
    }
}
