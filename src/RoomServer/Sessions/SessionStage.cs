namespace RoomServer.Sessions;

/// <summary>Where a connection is on its way in: one greeting, checked off the relay loop, then in; a refused one is closed.</summary>
internal enum SessionStage
{
    New,
    Verifying,
    Greeted,
    Closing,
}
