/// <summary>Holds while the profile carries a Facebook id.</summary>
public class ConditionLoggedWithFacebook : TriggerCondition
{
    protected override bool ReadKeys(BackendService.Data dataArg) => true;

    public override void UpdateCondition() => _conditionFullfilled = Data.Player.FB_ID != string.Empty;
}
