using QuickType;

/// <summary>
/// A room state that asks the backend for a room record and connects to the room it names; a reply that comes after
/// the state was left does nothing.
/// </summary>
public abstract class BackendRoomSearch(MPRoom room) : MPRoomState(room)
{
    CancelFlag? _cancelTokenSource;

    protected abstract string EventKey { get; }

    protected abstract Dictionary<string, object?> Attributes(MPRoom room);

    /// <summary>The error code an error reply ends the search with.</summary>
    protected virtual int ErrorCode(BackendService.Data? errors) => PhotonErrorCode.GamesparksError;

    public override void Activate()
    {
        var room = _room!;
        var attributes = Attributes(room);
        _cancelTokenSource?.Cancel();
        var cancel = _cancelTokenSource = new CancelFlag();
        BackendService.Backend.LogEventRequest(EventKey, attributes, response =>
        {
            if (cancel.IsCancellationRequested || _room is not { } current)
                return;
            if (response.HasErrors)
            {
                Debug.LogError("Error trying to find match - " + response.Errors?.JSON);
                Fail(current, ErrorCode(response.Errors));
                return;
            }
            MPRoomData? record;
            try
            {
                record = MPRoomDataParser.FromJson(response.JSONString).MPRoomData;
            }
            catch (InvalidDataException e)
            {
                record = null;
                Debug.LogError("Error trying to find match - " + e.Message);
            }
            if (record is null)
            {
                Fail(current, PhotonErrorCode.GamesparksError);
                return;
            }
            current.RoomData = record;
            current.SetState(new ConnectToServerState(current, MultiplayerManager.Instance.UserId, MultiplayerManager.Instance.ClientVersion, true));
        }, null, room.MatchmakingTimeoutMs);
    }

    public override void Cleanup()
    {
        _cancelTokenSource?.Cancel();
        _room = null;
    }
}
