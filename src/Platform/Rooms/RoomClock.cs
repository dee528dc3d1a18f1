namespace Platform.Rooms;

/// <summary>
/// The clock a room client keeps time by. The game's is the wall clock, and the connection keeps itself alive on a
/// thread of its own; a test's is stepped with its frames, and then the frames also turn the connection's timeouts and pings.
/// </summary>
public sealed record RoomClock(TimeProvider Time, bool LinkPumpedByFrame)
{
    public static RoomClock Wall { get; } = new(TimeProvider.System, false);
}
