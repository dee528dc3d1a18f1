/*
 * Resolves a HUD element by name when the keys are read, again at execution if it is missing by
 * then, and turns the Show and Instant pair into one of four calls on its mover.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Shows or hides one HUD element through its show-and-hide mover, at once or moving.</summary>
public class ActionShowHideButtonsInHUD : TriggerAction
{
    const string PauseButton = "NewPauseButton";

    public GameObject? Button;
    public string _buttonName = string.Empty;
    public bool Show;
    public bool Instant;

    public override void ExecuteAction()
    {
        // The tutorial never shows or hides the pause button.
        if (Data.TutorialMode() && Button.Exists() && Button.name == PauseButton)
            return;
        // An element that was not found when the keys were read, or has gone since, gets a second
        // lookup by name.
        if (!Button.Exists())
            Button = GameObject.Find(_buttonName);
        if (!Button.Exists() || Button.GetComponent<ShowHideWithMove>() is not { } mover)
            return;
        // Show picks the direction and Instant the manner: Show false with Instant true ends in
        // HideInstantly.
        if (Show && Instant)
            mover.ShowInstantly();
        else if (Show)
            mover.Show();
        else if (Instant)
            mover.HideInstantly();
        else
            mover.Hide();
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        _buttonName = dataArg.GetString("Button") ?? string.Empty;
        Button = GameObject.Find(_buttonName);
        Show = MissionDocumentReader.RequiredBool(dataArg, "Show", Where);
        Instant = MissionDocumentReader.RequiredBool(dataArg, "Instant", Where);
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Button"] = Button.Exists() ? Button.name : "None";
        itemArg["Show"] = Show;
        itemArg["Instant"] = Instant;
    }
}
