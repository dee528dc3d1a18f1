using Platform.Rooms;

public partial class ActionManager
{
    /// <summary>Tells the other players that the local player muted or unmuted his microphone on the mission HUD.</summary>
    public static void SendMuteMySelfInGame(string userId, bool mute)
    {
        if (MPHelper.IsMultiplayer() && Instance.Exists())
            Instance!.View.RPC(nameof(ReceiveMuteMySelfInGame), RpcTarget.Others, userId, mute);
    }

    /// <summary>
    /// Remote call "ReceiveMuteMySelfInGame": a player muted or unmuted himself. Only a player's own client may say
    /// so, so the user is the room's signed-in sender, whatever id the call names.
    /// </summary>
    [PunRPC]
    public void ReceiveMuteMySelfInGame(string userId, bool mute, PhotonMessageInfo info)
    {
        if (info.Sender is not { UserId: { Length: > 0 } sender })
        {
            Debug.LogWarning($"\"ReceiveMuteMySelfInGame\" from {Who(info)}, who has no user id; ignored.");
            return;
        }
        if (sender != userId)
            Debug.LogWarning($"\"ReceiveMuteMySelfInGame\" from {sender} names {userId}; it is taken as the sender's own.");
        HUDMPControl.Instance?.ForEachCard(card => card.MutedHimself(sender, mute));
    }
}
