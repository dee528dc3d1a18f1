using static Enumerations;

/// <summary>
/// The profile's own friends list, patched after each friendship answer so badges and screens agree until the next
/// load. A reply names its friend by the id the request handed back.
/// </summary>
public static class FriendProfile
{
    static string? IdOf(BackendService.LogEventResponse reply) => (reply.CustomData as UpdataPlayerItemsParameters)?.methodName;

    /// <summary>Sets the status of the entry the reply names; an unknown friend changes no entry.</summary>
    public static void SetStatus(BackendService.LogEventResponse reply, FriendStatus status)
    {
        if (Data.Player.Friends?.FirstOrDefault(f => f.ID == IdOf(reply)) is { } entry)
            entry.Status = status;
    }

    public static void Remove(BackendService.LogEventResponse reply) => Remove(IdOf(reply));

    public static void Remove(string? id) => Data.Player.Friends?.RemoveAll(f => f.ID == id);

    public static void Add(string id, FriendStatus status) => (Data.Player.Friends ??= []).Add(new Custom_GS_Data.Friend { ID = id, Status = status });
}
