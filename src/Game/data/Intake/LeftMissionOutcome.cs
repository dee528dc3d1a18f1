using System.Globalization;

/// <summary>
/// What the report of a mission left unfinished earned: the level, experience and mission count of the reply are
/// written into the profile, as the end screen writes a failed mission's, and the menu tells the player once what
/// was reported and paid.
/// </summary>
public static class LeftMissionOutcome
{
    const string Where = "The left mission's result";
    const string NoticeKey = "Popup_Left_Mission_Info";

    static string? _notice;

    static LeftMissionOutcome() => Runtime.ResetCallbacks += () => _notice = null;

    /// <summary>Whether a notice waits for the menu.</summary>
    public static bool Pending => _notice is not null;

    /// <summary>
    /// Reads the reply's "result" whole before it writes anything. The server has credited the report either way, so a
    /// reply that cannot be read is logged and changes nothing here; the next load shows the saved profile.
    /// </summary>
    public static void Take(BackendService.LogEventResponse reply)
    {
        int cash, xp, level, newXp, played;
        try
        {
            var result = reply.ScriptData?.GetData("result") ?? throw new InvalidDataException(Where + " has no \"result\".");
            int Required(string key) => ProfileDocument.RequiredInt(result, key, Where);
            (cash, xp, level, newXp, played) = (Required("InstantCash"), Required("GotXP"), Required("NewLevel"), Required("NewXP"), Required("MissionsPlayed"));
        }
        catch (InvalidDataException e)
        {
            Debug.LogError("LeftMissionOutcome: " + e.Message + " Reply: " + reply.ScriptData?.JSON);
            return;
        }
        (Data.Player.Level, Data.Player.XP, Data.Player.MissionsPlayed) = (level, newXp, played);
        _notice = LocalizationController.GetSingleText(NoticeKey)
            .Replace("#CASH%", cash.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("#XP%", xp.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>Shows the waiting notice on the menu's message popup, once; false while there is no menu to show it.</summary>
    public static bool ShowInMenu()
    {
        if (_notice is not { } notice || !CheckActiveScene.IsMenu() || ViewControl.Control is not { } menu)
            return false;
        _notice = null;
        menu.ShowMessagePopup(notice, null);
        return true;
    }
}
