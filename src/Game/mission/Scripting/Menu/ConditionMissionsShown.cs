/// <summary>Holds while the crime map shows all its missions; without a map on screen it keeps its flag.</summary>
public class ConditionMissionsShown : TriggerCondition
{
    IMissionMap? _cmPanel;

    protected override bool ReadKeys(BackendService.Data dataArg) => true;

    public override void UpdateCondition()
    {
        if (_cmPanel is not Behaviour { } live || !live.Exists())
            _cmPanel = GameObject.FindObjectOfType<IMissionMap>();
        if (_cmPanel is Behaviour { } map && map.Exists())
            _conditionFullfilled = _cmPanel.ShowAllMissions;
    }
}
