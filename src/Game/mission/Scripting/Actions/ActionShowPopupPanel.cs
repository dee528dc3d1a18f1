/*
 * Shows or hides a tutorial tip, or switches the menu to another screen. ExecuteAction picks the
 * path by scene: in the menu the text may name a view for the router or be a tip for MenuTutorial,
 * elsewhere it goes to GameTutorial. ReadKeys does not set either panel, so they must be assigned
 * before the step runs.
 */
using System.Reflection;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Shows, or with "Hide" hides, the tutorial popup panel named by "Name" with the tip "Text".</summary>
public class ActionShowPopupPanel : TriggerAction
{
    // A document may only name one of the router's own screen operations.
    static readonly HashSet<string> RouterViews = typeof(ViewControl)
        .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(m => m.GetParameters().Length == 0 && m.Name.Contains("View", StringComparison.Ordinal))
        .Select(m => m.Name)
        .ToHashSet(StringComparer.Ordinal);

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

    public override void ExecuteAction()
    {
        var text = PopupText ?? string.Empty;
        if (CheckActiveScene.IsMenu())
            ShowInMenu(text);
        else if (GameTutorial.Exists())
        {
            if (Hide)
            {
                GameTutorial.Hide();
                // Time returns to normal speed whether or not this tip had paused the game.
                Time.timeScale = 1f;
            }
            else
                GameTutorial.Show(text, PauseGame, CloseOnTap);
        }
        else
            Debug.LogError(Where + ": no tutorial popup named \"" + PopupName + "\" in the mission");
    }

    // A menu text naming a view goes to the view router instead of the tip.
    void ShowInMenu(string text)
    {
        // The match is case-sensitive and covers the whole text: a tip such as "View the map" also
        // lands here, is no router method, and is logged instead of shown.
        if (text.Contains("View", StringComparison.Ordinal))
        {
            if (!RouterViews.Contains(text))
                Debug.LogError(Where + ": \"" + text + "\" is no screen of the menu router");
            else if (ViewControl.Control.Exists())
                ViewControl.Control.SendMessage(text, null, false);
            // A text with "View" ends here even when nothing was sent, so "Hide" has no effect on
            // it.
            return;
        }
        // A missing panel is passed over silently in the menu, while in a mission it is logged.
        if (!MenuTutorial.Exists())
            return;
        if (Hide)
            MenuTutorial.Hide();
        else
        {
            AFManager.LogLoadingFlowStep(LoadingFlow.ActionShowPopupPanel, PopupName ?? string.Empty);
            // The menu panel takes only the text; "Pause" and "Close" count only in a mission.
            MenuTutorial.Show(text);
        }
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
