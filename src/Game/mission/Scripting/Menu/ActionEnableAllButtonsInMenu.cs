/*
 * Switches the menu's controls on or off in one sweep, driven by the single "Enable" flag. Nothing
 * is looked up when the document is read: ExecuteAction searches the scene by component type at
 * the moment it runs, so it reaches what is present then and leaves later arrivals alone. Scroll
 * views are the exception, as they come from the list kept by ResourceManagerUI.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Enables or disables every active menu control a tutorial step may lock; the language list stays usable.</summary>
public class ActionEnableAllButtonsInMenu : TriggerAction
{
    const string LanguageList = "languageButtons";

    public bool Enable;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        Enable = MissionDocumentReader.RequiredBool(dataArg, "Enable", Where);
        return true;
    }

    public override void ExecuteAction()
    {
        foreach (var control in GameObject.FindObjectsOfType<ButtonControl>())
            if (Enable) control.EnableButton(); else control.DisableButton();
        foreach (var region in GameObject.FindObjectsOfType<UnlockRegion>())
            if (Enable) region.EnableButton(); else region.DisableButton();
        foreach (var close in GameObject.FindObjectsOfType<ClosePopup>())
            if (Enable) close.EnableButton(); else close.DisableButton();
        foreach (var tracker in GameObject.FindObjectsOfType<SkullMissionTracker>())
            if (Enable) tracker.EnableButton(); else tracker.DisableButton();
        // Entries of this kept list may have been destroyed, hence the Exists test before the name
        // is read.
        foreach (var scroll in ResourceManagerUI.ScrollRects)
            if (scroll.Exists() && scroll.gameObject.name != LanguageList)
                scroll.enabled = Enable;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Enable"] = Enable;
}
