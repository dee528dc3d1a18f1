namespace BackendServer.Events;

/// <summary>"GET_LEADERBOARD_DATA": the leaderboard period now in force.</summary>
public sealed class GetLeaderboardDataEventHandler() : RuntimeDocumentEventHandler("Leaderboard")
{
    public override string Id => "EVENT_GET_LEADERBOARD_DATA";
}
