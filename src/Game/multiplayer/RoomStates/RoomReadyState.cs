/*
 * Keeps the master role with the best placed player while the room is full, and moves the room on
 * when that ends. Activate hooks three Proxy callbacks and chooses a master once; a player
 * property update then repeats the choice. A departure leads back to JoinedRoomState, a lost
 * connection to DisconnectedState, and SetMatchStarted to MatchStartedState. Cleanup must unhook
 * the same three handlers and clears _room, which is why the handlers test it for null.
 */
using Platform.Rooms;

/// <summary>
/// The room is full: the master hands its role to the player most likely to finish the match. The master's own ratio
/// counts and wins ties, so the role does not move on every property change.
/// </summary>
public class RoomReadyState(MPRoom room) : MPRoomState(room)
{
    public override void Activate()
    {
        Proxy.OnPlayerPropertiesUpdateCallback += OnPlayerPropertiesUpdate;
        Proxy.OnPlayerLeftRoomCallback += OnPlayerLeftRoom;
        Proxy.OnDisconnectedCallback += OnDisconnected;
        // Ratios set before the hooks were in place raise no update here, so the choice is made
        // once directly.
        SetBestMasterClient();
    }

    /// <summary>
    /// Null means no ratio is known, which differs from a ratio of 0: such a player is passed over
    /// in the choice.
    /// </summary>
    static float? Ratio(Player player) =>
        player.CustomProperties.TryGetValue(JoinedRoomState.RatioProperty, out var value) && value is float or double or int ? Convert.ToSingle(value) : null;

    public static void SetBestMasterClient()
    {
        // Only the current master's client goes on, so a property update that reaches every client
        // leads to one decision.
        if (!PhotonNetwork.IsMasterClient || PhotonNetwork.MasterClient is not { } master)
            return;
        // A master without a ratio counts as 0, so another player needs more than 0 to replace
        // him.
        var best = Ratio(master) ?? 0f;
        var chosen = master;
        foreach (var player in PhotonNetwork.PlayerList)
        {
            if (Ratio(player) is not { } ratio)
            {
                Debug.Log("<color=red>RoomReadyState->SetBestMasterClient->Failed to parse matchCompletionRatio</color>");
                continue;
            }
            Debug.Log("<color=green>RoomReadyState->SetBestMasterClient->" + player.NickName + " has a completion ratio of " + ratio + "</color>");
            // The comparison is strict and best rises with each candidate: with the master at 0.6
            // and others at 0.6, 0.8 and 0.8, the first 0.8 is chosen.
            if (ratio > best && player.ActorNumber != master.ActorNumber)
            {
                best = ratio;
                chosen = player;
                Debug.Log("<color=green>RoomReadyState->SetBestMasterClient->Found candidate->" + player.NickName + "->Ratio->" + ratio + "</color>");
            }
        }
        if (chosen == master)
            return;
        PhotonNetwork.SetMasterClient(chosen);
        Debug.Log("<color=green>RoomReadyState->SetBestMasterClient->Switching masterclient->" + chosen + "->Ratio->" + best + "</color>");
    }

    void OnPlayerPropertiesUpdate(Player player, Hashtable changed) => SetBestMasterClient();

    void OnPlayerLeftRoom(Player player) => _room?.SetState(new JoinedRoomState(_room));

    void OnDisconnected(DisconnectCause cause)
    {
        Debug.Log("RoomReadyState->OnDisconnected:Cause=" + cause);
        if (_room is { } room)
            room.SetState(new DisconnectedState(room, cause));
    }

    public override void SetMatchStarted() => _room?.SetState(new MatchStartedState(_room));

    public override void Error(MPRoom room, int errorCode) => Fail(room, errorCode);

    public override void Disconnect(MPRoom room) => ClientDisconnect(room);

    public override void SetMatchFinished()
    {
    }

    public override void Cleanup()
    {
        Proxy.OnPlayerPropertiesUpdateCallback -= OnPlayerPropertiesUpdate;
        Proxy.OnPlayerLeftRoomCallback -= OnPlayerLeftRoom;
        Proxy.OnDisconnectedCallback -= OnDisconnected;
        _room = null;
    }
}
