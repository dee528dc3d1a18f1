/*
 * Carries a tutorial popup step between the mission document and its fields. ReadKeys fills the
 * text, the panel name and the three switches, and WriteKeys puts them back under the same five
 * keys, so a key changed in one must change in the other. The popup object and the two panel
 * references are in neither and are not saved.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Shows, or with "Hide" hides, the tutorial popup panel named by "Name" with the tip "Text".</summary>
public class ActionShowPopupPanel : TriggerAction
{
    public string? PopupText;
    public bool PauseGame;
    public bool CloseOnTap;
    public bool Hide;
    public GameObject? Popup;
    public string? PopupName;
    public TutorialPopupPanel? GameTutorial;
    public TutorialPopupPanelMenu? MenuTutorial;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        PopupText = dataArg.GetString("Text");
        PopupName = dataArg.GetString("Name");
        PauseGame = MissionDocumentReader.RequiredBool(dataArg, "Pause", Where);
        CloseOnTap = MissionDocumentReader.RequiredBool(dataArg, "Close", Where);
        Hide = MissionDocumentReader.RequiredBool(dataArg, "Hide", Where);
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Text"] = PopupText;
        itemArg["Name"] = PopupName;
        itemArg["Pause"] = PauseGame;
        itemArg["Close"] = CloseOnTap;
        itemArg["Hide"] = Hide;
    }
}
