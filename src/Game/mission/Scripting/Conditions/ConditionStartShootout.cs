/// <summary>Holds while the shoot-out has started.</summary>
public class ConditionStartShootout : TriggerCondition
{
    public override void UpdateCondition() => _conditionFullfilled = ResourceManager.ShootOutStarted;

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
