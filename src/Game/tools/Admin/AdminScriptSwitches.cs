using Engine.InputSystem.Scripting;

/// <summary>A play script opens the developer windows: "offerEditor" and "dataSetEditor"; off closes the popups.</summary>
public static class AdminScriptSwitches
{
    public static void Register()
    {
        ScriptSwitches.Register("offerEditor", () => OfferEditorPopup.Open(), () => PopupController.Instance?.HideAll());
        ScriptSwitches.Register("dataSetEditor", () => DataSetEditorPopup.Open(), () => PopupController.Instance?.HideAll());
    }
}
