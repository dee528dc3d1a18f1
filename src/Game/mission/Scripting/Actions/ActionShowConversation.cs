/*
 * Shows one dialogue line for a set duration through the scene's discussion script, and does
 * nothing when the scene has none.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Puts a dialogue line on the screen, spoken by the named character (none: no speaker).</summary>
public class ActionShowConversation : TriggerAction
{
    public GameObject? Character;
    public string Text = string.Empty;
    public float Duration;

    public override void ExecuteAction()
    {
        if (ResourceManager.DiscussionSc.Exists())
            ResourceManager.DiscussionSc.ShowText(Character.Exists() ? Character.name : string.Empty, Text, Duration, false);
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        // A missing or empty name skips the search and leaves no speaker. "None", which WriteKeys
        // writes for no character, is searched for like any other name and gives null as long as
        // no object is called that.
        Character = dataArg.GetString("Character") is { Length: > 0 } name ? GameObject.Find(name) : null;
        Text = dataArg.GetString("Text") ?? string.Empty;
        Duration = MissionDocumentReader.RequiredFloat(dataArg, "Duration", Where);
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Character"] = Character.Exists() ? Character.name : "None";
        itemArg["Text"] = Text;
        itemArg["Duration"] = Duration;
    }
}
