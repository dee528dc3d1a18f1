using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// An older tip step the editor still offers: it keeps its keys through the editor's save, so a document that holds one
/// loses nothing, and does nothing when it runs (tips are shown by <see cref="ActionShowPopupPanel"/>).
/// </summary>
public class ActionShowPopup : TriggerAction
{
    public string? PopupText;
    public bool PauseGame;
    public bool CloseOnTap;
    public bool Hide;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        PopupText = dataArg.GetString("Text");
        PauseGame = MissionDocumentReader.RequiredBool(dataArg, "Pause", Where);
        CloseOnTap = MissionDocumentReader.RequiredBool(dataArg, "Close", Where);
        Hide = MissionDocumentReader.RequiredBool(dataArg, "Hide", Where);
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Text"] = PopupText;
        itemArg["Pause"] = PauseGame;
        itemArg["Close"] = CloseOnTap;
        itemArg["Hide"] = Hide;
    }
}
