public partial class MissionManager
{
    /// <summary>The PvP match end this client decided on: whether the local player's side won, then the end-of-mission panel.</summary>
    public static void EndMatch(int winningTeamIndex)
    {
        var own = MultiplayerManager.Instance.CurrentMatch?.MPTeams.GetPlayerTeam(Data.Player.PlayerID ?? string.Empty) ?? -1;
        MyTeamWon = own == winningTeamIndex;
        CustomDebug.Log("END MATCH: TEAM " + winningTeamIndex + " WON, myTeamIndex: " + own, "#ffddff");
        MissionEnded = true;
        MatchEventLog.Write("the match ends, side " + winningTeamIndex + " won");
        ResourceManager.PlayerContainer?.PlayerControlSc?.EndMissionPanel();
    }
}
