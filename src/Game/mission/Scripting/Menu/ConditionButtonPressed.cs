/*
 * Each poll finds the button again if it is missing, takes its ButtonControl and copies the click
 * state into the fulfilled flag.
 */
using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds for one poll per tap on the named tutorial-aware button: the poll uses the tap up.</summary>
public class ConditionButtonPressed : TriggerCondition
{
    public string? ButtonName;
    public GameObject? Button;
    public ButtonControl? _controlScript;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        ButtonName = dataArg.GetString("Name");
        Button = FindActive(ButtonName);
        return true;
    }

    public override void UpdateCondition()
    {
        if (!Button.Exists())
            Button = FindActive(ButtonName);
        // Leaving early keeps the previous poll's flag, so a button that vanishes right after a
        // counted tap still reads as fulfilled.
        if (!Button.Exists())
            return;
        if (!_controlScript.Exists())
            _controlScript = Button.GetComponent<ButtonControl>();
        if (!_controlScript.Exists())
            return;
        _conditionFullfilled = _controlScript.IsClicked();
        // The click is held by the button's control, not here, so of two conditions on one button
        // the first polled takes the tap.
        if (_conditionFullfilled)
            _controlScript.ResetClick();
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Name"] = Button.Exists() ? Button.name : ButtonName;
}
