/*
 * Finds the named button when the item is read and again on execution if it is missing, then
 * clicks the MapButton on it or on a parent.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Presses a crime-map mission button as if the player had tapped it.</summary>
public class ActionSelectMissionButton : TriggerAction
{
    public GameObject? Button;
    public MapButton? _buttonScript;
    public string? ButtonName;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        ButtonName = dataArg.GetString("Button");
        Button = ScriptObjects.FindActive(ButtonName);
        return true;
    }

    public override void ExecuteAction()
    {
        if (!Button.Exists())
            Button = ScriptObjects.FindActive(ButtonName);
        // A MapButton found earlier is still clicked after the named object is gone; with none
        // found, nothing happens.
        if (!_buttonScript.Exists() && Button.Exists())
            _buttonScript = Button.GetComponentInParent<MapButton>();
        if (_buttonScript.Exists())
            _buttonScript.OnClick();
    }

    /// <summary>
    /// An unbound button is written under the name that was read.
    /// </summary>
    protected override void WriteKeys(JsonObject itemArg) => itemArg["Button"] = Button.Exists() ? Button.name : ButtonName;
}
