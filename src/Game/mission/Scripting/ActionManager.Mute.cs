using Platform.Rooms;

public partial class ActionManager
{
    /// <summary>Tells the other players that the local player muted or unmuted his microphone on the mission HUD.</summary>
    public static void SendMuteMySelfInGame(string userId, bool mute)
    {
        if (MPHelper.IsMultiplayer() && Instance.Exists())
            Instance.View.RPC(nameof(ReceiveMuteMySelfInGame), RpcTarget.Others, userId, mute);
    }

    /// <summary>
    /// Remote call "ReceiveMuteMySelfInGame": a player muted or unmuted himself. Only a player's own client may say
    /// so, so the user is the room's signed-in sender, whatever id the call names.
    /// </summary>
    [PunRPC]
    public void ReceiveMuteMySelfInGame(string userId, bool mute, PhotonMessageInfo info)
    {
        if (SendersOwn(nameof(ReceiveMuteMySelfInGame), userId, info) is { } sender)
            HUDMPControl.Instance?.ForEachCard(card => card.MutedHimself(sender, mute));
    }

    /// <summary>Tells the other players that the local player muted or unmuted his microphone in the lobby.</summary>
    public static void SendMuteMySelf(string userId, bool mute)
    {
        if (Instance.Exists())
            Instance.View.RPC(nameof(ReceiveMuteMySelf), RpcTarget.Others, userId, mute);
    }

    /// <summary>Remote call "ReceiveMuteMySelf": a player's lobby self-mute, for his sender's own user only.</summary>
    [PunRPC]
    public void ReceiveMuteMySelf(string userId, bool mute, PhotonMessageInfo info)
    {
        if (SendersOwn(nameof(ReceiveMuteMySelf), userId, info) is not { } sender)
            return;
        foreach (var widget in FindObjectsOfType<MpLobbyStats>())
            widget.MutedHimself(sender, mute);
    }

    /// <summary>Asks the other players to report their self-mute (after joining a match room).</summary>
    public static void RequestOtherPlayersMuteStatus()
    {
        if (Instance.Exists())
            Instance.View.RPC(nameof(RequestMuteStatus), RpcTarget.Others);
    }

    /// <summary>Remote call "RequestMuteStatus": answers with the local self-mute when the match has voice chat.</summary>
    [PunRPC]
    public void RequestMuteStatus()
    {
        if (MultiplayerManager.Instance.CurrentMatch?.VoiceControl is { } voice && voice.Exists())
            SendMuteMySelf(Data.Player.PlayerID ?? string.Empty, voice.MP_Mute_Self_Local);
    }

    // Only a player's own client may report his mute, so the user is the room's signed-in sender.
    static string? SendersOwn(string call, string userId, PhotonMessageInfo info)
    {
        if (info.Sender is not { UserId: { Length: > 0 } sender })
        {
            Debug.LogWarning($"\"{call}\" from {Who(info)}, who has no user id; ignored.");
            return null;
        }
        if (sender != userId)
            Debug.LogWarning($"\"{call}\" from {sender} names {userId}; it is taken as the sender's own.");
        return sender;
    }
}
