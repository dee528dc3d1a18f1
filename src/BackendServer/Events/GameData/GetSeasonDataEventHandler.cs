namespace BackendServer.Events;

/// <summary>"GET_SEASON_DATA": the season now in force by the calendar.</summary>
public sealed class GetSeasonDataEventHandler() : RuntimeDocumentEventHandler("Season")
{
    public override string Id => "EVENT_GET_SEASON_DATA";
}
