/// <summary>
/// A debug panel button that opens one of the developer tools' windows by name; the panel lives with the menu's
/// screens, the windows with the tools, so the panel names them rather than knowing them.
/// </summary>
public class DeveloperWindowEntry : Behaviour
{
    static readonly Dictionary<string, Action> Openers = new()
    {
        ["MissionsBalance"] = () => MissionsBalance.Open(),
        ["OfferEditor"] = () => OfferEditorPopup.Open(),
        ["DataSetEditor"] = () => DataSetEditorPopup.Open(),
    };

    public string Window = string.Empty;

    public void Open()
    {
        if (Openers.TryGetValue(Window, out var open))
            open();
        else
            Debug.LogError($"Debug panel: no developer window named \"{Window}\".");
    }
}
