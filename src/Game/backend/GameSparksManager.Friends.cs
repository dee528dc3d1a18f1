/// <summary>The friend requests, invitations to a match room, the room check and the relayed script messages.</summary>
public partial class GameSparksManager
{
    public static void FriendSendRequest(string FriendID, string Message, Action<BackendService.LogEventResponse>? callback) =>
        Send("FRIEND_REQUEST_SEND", new() { ["PLAYER_ID"] = FriendID, ["MSG"] = Message }, callback, new UpdataPlayerItemsParameters { methodName = FriendID });

    public static void FriendAccept(string FriendID, Action<BackendService.LogEventResponse>? callback) =>
        Send("FRIEND_REQUEST_ACCEPT", new() { ["SENDER_ID"] = FriendID }, callback, new UpdataPlayerItemsParameters { methodName = FriendID });

    public static void FriendDecline(string FriendID, Action<BackendService.LogEventResponse>? callback) =>
        Send("FRIEND_REQUEST_DECLINE", new() { ["SENDER_ID"] = FriendID }, callback, new UpdataPlayerItemsParameters { methodName = FriendID });

    public static void FriendRemove(string FriendID, Action<BackendService.LogEventResponse>? callback) =>
        Send("FRIEND_REMOVE", new() { ["FRIEND_TO_REMOVE_ID"] = FriendID }, callback, new UpdataPlayerItemsParameters { methodName = FriendID });

    public static void FriendsGetUIData(Action<BackendService.LogEventResponse>? callback) => Send("FRIEND_GET_DATA", [], callback);

    public static void FriendsUserFind(string DsiplayName, Action<BackendService.LogEventResponse>? callback) =>
        Send("FRIEND_USER_FIND", new() { ["DISPLAY_NAME"] = DsiplayName }, callback);

    public static void FriendInviteToGame(List<string> PlayerIDs, string roomID, Action<BackendService.LogEventResponse>? callback) =>
        Send("FRIEND_INVITE_TO_GAME", new() { ["IDS"] = new BackendService.RequestData().AddStringList("ids", PlayerIDs), ["ROOM_ID"] = roomID }, callback);

    /// <summary>Asks whether the room <paramref name="RoomID"/> is still open; the reply carries <paramref name="mb"/> back.</summary>
    /// <summary>Asks whether the room of a received match invitation is still open; the invitation comes back as the custom data.</summary>
    public static void CheckRoomState(Custom_GS_Data.FriendRequestSentMessage im, Action<BackendService.LogEventResponse>? callback) =>
        Send("CHECK_MP_ROOM_STATE", new() { ["ROOM_ID"] = im.RoomID }, callback, new UpdataPlayerItemsParameters { Reward = im });

    public static void CheckRoomState(string RoomID, object mb, Action<BackendService.LogEventResponse>? callback) =>
        Send("CHECK_MP_ROOM_STATE", new() { ["ROOM_ID"] = RoomID }, callback, new UpdataPlayerItemsParameters { Reward = mb });

    /// <summary>Asks the server to relay a message of the given kind to each of <paramref name="Recievers"/>.</summary>
    public static void SendScriptMessage(string MessageShortCode, string Message, List<string> Recievers, string SenderID, string SenderName,
        Action<BackendService.LogEventResponse>? callback) =>
        Send("SEND_SCRIPT_MESSAGE", new()
        {
            ["DATA"] = new BackendService.RequestData()
                .AddString("MSG_SHORT_CODE", MessageShortCode)
                .AddString("Message", Message)
                .AddStringList("Recievers", Recievers)
                .AddString("SenderID", SenderID)
                .AddString("SenderName", SenderName),
        }, callback);

    public static void SendScriptMessageFinished(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
            Debug.LogError("<color=red>Sending script message fail: " + response.Errors?.JSON + "</color>");
    }
}
