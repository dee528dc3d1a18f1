/*
 * Records the room actually joined, publishes the player's completion ratio, and then compares the
 * player count with the seats. That check runs once on entry and again whenever a player enters or
 * leaves. A full room moves this client to RoomReadyState, and otherwise it keeps waiting. The two
 * stored counters are shared with MatchStartedState, which raises them.
 */
using Platform.Rooms;

/// <summary>In the room, waiting until it is full; the master closes a full room and opens it again when someone leaves.</summary>
public class JoinedRoomState(MPRoom room) : MPRoomState(room)
{
    public const string MatchesStartedKey = "MPMatchesStarted";
    public const string MatchesFinishedKey = "MPMatchesFinished";
    public const string RatioProperty = "MPMR";

    public override void Activate()
    {
        Proxy.OnPlayerEnteredRoomCallback += OnPlayerChanged;
        Proxy.OnPlayerLeftRoomCallback += OnPlayerChanged;
        Proxy.OnDisconnectedCallback += OnDisconnected;
        var room = _room!;
        Debug.Log("JoinedRoomState:RoomId=" + room.RoomData?.RoomId + ":PhotonRoom=" + PhotonNetwork.CurrentRoom?.Name);
        room.RoomData ??= new QuickType.MPRoomData();
        // The service's name replaces the recorded one, since a random join enters a room the
        // record did not name.
        room.RoomData.RoomId = PhotonNetwork.CurrentRoom?.Name;
        // A room another player made (a friend's, say) is full at its own size, not at the size this client last asked for.
        if (PhotonNetwork.CurrentRoom is { MaxPlayers: > 0 } joined)
            room.TakeSeatsOf(joined);
        // DisconnectedState reads this flag to choose a reconnect over an error.
        room.IsJoinedOnce = true;
        PublishFinishedRatio();
        // Stays last: the room may already be full on entry, and the check can then replace this
        // state. It also needs the seat count taken above.
        CheckRoomStatus();
    }

    static void PublishFinishedRatio()
    {
        // A player with no finished count is stored as 1, so with no started count either the
        // ratio is 1 / 1 = 1.
        if (!KeyValueStore.HasKey(MatchesFinishedKey))
        {
            KeyValueStore.SetInt(MatchesFinishedKey, 1);
            KeyValueStore.Save();
        }
        // The cast comes before the division: 3 finished of 4 started gives 0.75, where integer
        // division would give 0.
        var ratio = (float)KeyValueStore.GetInt(MatchesFinishedKey, 1) / KeyValueStore.GetInt(MatchesStartedKey, 1);
        Debug.Log("<color=blue>JoinedRoomState->SetNrMatchesFinishedRatio->Saving MPCompletionRation = " + ratio + "</color>");
        PhotonNetwork.LocalPlayer.SetCustomProperties(new Hashtable { [RatioProperty] = ratio });
    }

    void CheckRoomStatus()
    {
        if (_room is not { } room || PhotonNetwork.CurrentRoom is not { } current)
            return;
        var count = room.NrActiveUsers;
        if (count == room.MaxPlayers)
        {
            if (PhotonNetwork.IsMasterClient)
            {
                // Only the master changes the room, but each client makes the transition below for
                // itself. Visibility is switched for public rooms alone; friends and clan rooms
                // keep theirs.
                current.IsOpen = false;
                if (IsPublic(room))
                    current.IsVisible = false;
            }
            room.SetState(new RoomReadyState(room));
            return;
        }
        // Undoes an earlier closing once a seat is free. With 4 seats and 3 active users the room
        // is open and the log reports 1 missing.
        if (PhotonNetwork.IsMasterClient)
        {
            current.IsOpen = true;
            if (IsPublic(room))
                current.IsVisible = true;
        }
        Debug.Log("RoomMaxPlayers:" + room.MaxPlayers + ":CurrentRoomMaxPlayers:" + current.MaxPlayers);
        Debug.Log("JoinedRoomState:Still waiting for " + (room.MaxPlayers - count));
    }

    void OnPlayerChanged(Player player) => CheckRoomStatus();

    void OnDisconnected(DisconnectCause cause)
    {
        if (_room is { } room)
            room.SetState(new DisconnectedState(room, cause));
    }

    public override void Disconnect(MPRoom room) => ClientDisconnect(room);

    public override void Error(MPRoom room, int errorCode) => Fail(room, errorCode);

    /// <summary>
    /// Empty on purpose of the override: the base version would log an error for the call.
    /// </summary>
    public override void SetMatchStarted()
    {
    }

    public override void SetMatchFinished()
    {
    }

    public override void Cleanup()
    {
        Proxy.OnPlayerEnteredRoomCallback -= OnPlayerChanged;
        Proxy.OnPlayerLeftRoomCallback -= OnPlayerChanged;
        Proxy.OnDisconnectedCallback -= OnDisconnected;
        _room = null;
    }
}
