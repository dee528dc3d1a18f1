/*
 * Applies one flag to the button controls and scroll views found beneath a named parent object.
 * The parent is looked up when the document is read, again on load, and once more on execution if
 * it is still missing. ParentName is kept beside the object because each of those lookups needs
 * it.
 */
using Engine.UI;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Enables or disables the tutorial-aware buttons and scroll views under one menu object.</summary>
public class ActionEnableButtonsGroupInMenu : TriggerAction
{
    public bool Enable;
    public GameObject? Parent;
    public string? ParentName;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        ParentName = dataArg.GetString("Parent");
        // The document's key is "Enabled", unlike the other menu actions.
        Enable = MissionDocumentReader.RequiredBool(dataArg, "Enabled", Where);
        Parent = ScriptObjects.FindActive(ParentName);
        return true;
    }

    public override void FindObjectsOnLoad() => Parent = ScriptObjects.FindActive(ParentName);

    public override void ExecuteAction()
    {
        // The parent may not have been active at the earlier lookups, or may have been destroyed
        // since; if this one fails too, the action ends without effect.
        if (!Parent.Exists())
            Parent = ScriptObjects.FindActive(ParentName);
        if (!Parent.Exists())
            return;
        foreach (var control in Parent.GetComponentsInChildren<ButtonControl>())
            if (Enable) control.EnableButton(); else control.DisableButton();
        foreach (var scroll in Parent.GetComponentsInChildren<ScrollRect>())
            scroll.enabled = Enable;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        // The read name stands in when the object is gone, so the key keeps its value.
        itemArg["Parent"] = Parent.Exists() ? Parent.name : ParentName;
        itemArg["Enabled"] = Enable;
    }
}
