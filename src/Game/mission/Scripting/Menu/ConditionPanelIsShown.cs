using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds while the panel registry shows the named panel; the scene object of that name only gates the question.</summary>
public class ConditionPanelIsShown : TriggerCondition
{
    public string? PanelName;
    public GameObject? Panel;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        PanelName = dataArg.GetString("Name");
        Panel = FindActive(PanelName);
        return true;
    }

    public override void UpdateCondition()
    {
        if (!Panel.Exists())
            Panel = FindActive(PanelName);
        if (Panel.Exists())
            _conditionFullfilled = UI_PanelControlWithFade.IsPanelActive(PanelName!);
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Name"] = NameOrNone(Panel);
}
