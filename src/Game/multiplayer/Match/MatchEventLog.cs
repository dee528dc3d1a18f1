/// <summary>
/// The match's events as one line each in the game's log ("Match event: ..."): joins and leaves, master changes, the
/// mission id and room data, the lobby's count, the match start, deaths and kills, respawns and the end. The players
/// of one match name the same events the same way, so their logs can be laid side by side.
/// </summary>
public static class MatchEventLog
{
    public const string Prefix = "Match event: ";

    public static void Write(string what) => Debug.Log(Prefix + what);

    /// <summary>How the lines name the local player: by his character's view, as the others know it.</summary>
    public static string LocalPlayer => "player view " + (ClientPlayerSendInfo.LocalView is { } view && view.Exists() ? view.ViewID : 0);

    /// <summary>Writes the line only in a multiplayer match, for steps single play shares.</summary>
    public static void WriteInMatch(string what)
    {
        if (MPHelper.IsMultiplayer())
            Write(what);
    }
}
