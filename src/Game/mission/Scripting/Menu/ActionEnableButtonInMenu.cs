/*
 * Resolves one button by name while the document is read, then enables or disables it through the
 * control that the inherited Control() supplies.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Enables or disables one tutorial-aware menu button.</summary>
public class ActionEnableButtonInMenu : MenuButtonAction
{
    public bool Enable;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        Enable = MissionDocumentReader.RequiredBool(dataArg, "Enable", Where);
        ButtonName = dataArg.GetString("Button");
        Button = ScriptObjects.FindActive(ButtonName);
        return true;
    }

    public override void ExecuteAction()
    {
        // With no control the action does nothing, and the trigger that runs it carries on with
        // its next action.
        if (Control() is not { } control)
            return;
        if (Enable) control.EnableButton(); else control.DisableButton();
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Enable"] = Enable;
        itemArg["Button"] = WrittenName;
    }
}
