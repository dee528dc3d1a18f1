/*
 * Builds the clan requests and sends them as named events to the active backend. Each request
 * method packs its arguments into attributes, usually as one JSON text under "DATA", and passes
 * through SendData or directly to Send, which makes the one call to the backend. Nothing is
 * returned: the reply reaches the callback on success and on failure, so a handler must check
 * HasErrors first. Some requests also attach an UpdataPlayerItemsParameters, which comes back with
 * the reply and keeps values as they were when the request was made. Two ready-made handlers
 * report the outcome of posting and deleting chat messages.
 */
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Newtonsoft.Json;
using static Enumerations;

/// <summary>The clan requests: finding, creating and leaving clans, members and roles, the clan chat and its rewards.</summary>
public partial class GameSparksManager
{
    /// <summary>
    /// The name goes out as given; unlike SetName, no minimum length is checked before sending.
    /// </summary>
    public static void ClanFind(string Name, Action<BackendService.LogEventResponse>? callback) =>
        SendData("CLAN_FIND", new BackendService.RequestData().AddString("NAME", Name), callback);

    /// <summary>
    /// Serializes the whole parameter object, so its JSON property names are part of what the
    /// server receives; renaming one changes the request.
    /// </summary>
    public static void ClanCreate(Custom_GS_Data.ClanParameters param, Action<BackendService.LogEventResponse>? callback) =>
        Send("CLAN_CREATE", new() { ["DATA"] = JsonConvert.SerializeObject(param) }, callback);

    /// <summary>
    /// "DATA" is the text of the parameters at the moment of the call, while Reward carries the
    /// parameters themselves to the reply handler, so it can tell which settings were sent.
    /// </summary>
    public static void ClanEdit(Custom_GS_Data.ClanParameters param, Action<BackendService.LogEventResponse>? callback) =>
        Send("CLAN_EDIT", new() { ["DATA"] = JsonConvert.SerializeObject(param) }, callback, new UpdataPlayerItemsParameters { Reward = param });

    /// <summary>
    /// The custom data's methodName holds the clan's id here, not a method's name; what that field
    /// means depends on the request, so a handler must know which one it answers.
    /// </summary>
    public static void ClanJoin(string TeamId, bool FromLink, Action<BackendService.LogEventResponse>? callback) =>
        SendData("CLAN_JOIN", new BackendService.RequestData().AddString("CLAN_ID", TeamId).AddBoolean("FROM_LINK", FromLink), callback,
            new UpdataPlayerItemsParameters { methodName = TeamId });

    /// <summary>
    /// The player's own name and clan id are read from the profile before sending, because the
    /// profile may no longer hold the clan when the reply arrives. Both become empty text without a
    /// clan. The id sent is TeamId; the one handed back is the profile's.
    /// </summary>
    public static void ClanLeave(string TeamId, Action<BackendService.LogEventResponse>? callback) =>
        SendData("CLAN_LEAVE", new BackendService.RequestData().AddString("CLAN_ID", TeamId), callback,
            new UpdataPlayerItemsParameters { methodName = Data.Player.Clan?.Me?.Name ?? string.Empty, GUID = Data.Player.Clan?.ID ?? string.Empty });

    /// <summary>
    /// The member's name is looked up before sending, while the member is still listed. The lookup
    /// searches the player's own clan, whatever ClanID says, and gives empty text when nobody
    /// matches.
    /// </summary>
    public static void ClanKick(string WhoToKick, string ClanID, Action<BackendService.LogEventResponse>? callback) =>
        SendData("CLAN_KICK", new BackendService.RequestData().AddString("KICK_ID", WhoToKick).AddString("CLAN_ID", ClanID), callback,
            new UpdataPlayerItemsParameters { methodName = MemberName(WhoToKick) });

    /// <summary>Removes several members at once; each goes into "MEMBERS" as {"ID", "Name"}.</summary>
    public static void ClanKickSeveral(List<Custom_GS_Data.Member> memList, string ClanID, Action<BackendService.LogEventResponse>? callback) =>
        SendData("CLAN_KICK_SEVERAL", new BackendService.RequestData()
            .AddObjectList("MEMBERS", memList.Select(m => (BackendService.Data)new BackendService.RequestData().AddString("ID", m.ID).AddString("Name", m.Name)).ToList())
            .AddString("CLAN_ID", ClanID), callback);

    /// <summary>
    /// The player id is an attribute of its own, not wrapped in "DATA".
    /// </summary>
    public static void ClanGetKickFlag(string playerIDArg, Action<BackendService.LogEventResponse>? callback) =>
        Send("CLAN_GET_KICK_FLAG", new() { ["PLAYER_ID"] = playerIDArg }, callback);

    /// <summary>Unlike the other clan requests, "CLAN_ID" goes at the top level.</summary>
    public static void ClanDelete(string TeamId, Action<BackendService.LogEventResponse>? callback) =>
        Send("CLAN_DELETE", new() { ["CLAN_ID"] = TeamId }, callback, new UpdataPlayerItemsParameters { methodName = TeamId });

    /// <summary>
    /// The event key is "GET_CLAN", without the "CLAN_" prefix most of its neighbours begin with.
    /// </summary>
    public static void ClanGetData(string TeamID, Action<BackendService.LogEventResponse>? callback) =>
        SendData("GET_CLAN", new BackendService.RequestData().AddString("CLAN_ID", TeamID), callback);

    /// <summary>Posts a chat line; "when" is always 0, the server stamps the time.</summary>
    public static void ClanMessage(string Msg, MessageType Type, object? Data, string TeamID, Action<BackendService.LogEventResponse>? callback) =>
        SendData("CLAN_CHAT_MESSAGE", new BackendService.RequestData()
            .AddString("msg", Msg)
            .Add("type", Type)
            .AddString("data", JsonConvert.SerializeObject(Data))
            .AddNumber("when", 0)
            .AddString("teamID", TeamID), callback);

    /// <summary>
    /// Offset is passed on unchanged as a number; the caller keeps track of how far it has read.
    /// </summary>
    public static void ClanChatHistory(string TeamId, int Offset, Action<BackendService.LogEventResponse>? callback) =>
        SendData("CLAN_CHAT_HISTORY", new BackendService.RequestData().AddString("CLAN_ID", TeamId).AddNumber("OFFSET", Offset), callback);

    /// <summary>The same request as <see cref="ClanChatHistory"/>; only the caller's handling of the older page differs.</summary>
    public static void ClanMoreChatHistory(string TeamId, int Offset, Action<BackendService.LogEventResponse>? callback) =>
        ClanChatHistory(TeamId, Offset, callback);

    /// <summary>"ACCEPT" travels as the text "True" or "False", "TYPE" as a number.</summary>
    public static void ClanDeleteMessage(string ClanID, string MessageID, string PlayerID, bool Accept, MessageType Type, Action<BackendService.LogEventResponse>? callback) =>
        SendData("CHAT_MSG_DELETE", new BackendService.RequestData()
            .AddString("TEAM_ID", ClanID)
            .AddString("MESSAGE_ID", MessageID)
            .AddString("PLAYER_ID", PlayerID)
            .AddString("ACCEPT", Accept ? "True" : "False")
            .AddNumber("TYPE", (int)Type), callback);

    /// <summary>
    /// The clan's id travels as "TEAM_ID" here, but as "CLAN_ID" when kicking. The custom data
    /// carries the member's name, not the new role.
    /// </summary>
    public static void ClanChangeRole(string PlayerID, string ClanID, ClanRole Role, Action<BackendService.LogEventResponse>? callback) =>
        SendData("CLAN_CHANGE_ROLE", new BackendService.RequestData().AddString("TEAM_ID", ClanID).AddString("PLAYER_ID", PlayerID).Add("ROLE", Role), callback,
            new UpdataPlayerItemsParameters { methodName = MemberName(PlayerID) });

    /// <summary>
    /// Gives a requested card to a clan member; "DoubleXP" tells whether the running season doubles experience. The
    /// custom data names the receiver and, as decimal text, the card.
    /// </summary>
    public static void ClanGiveCard(string ClanID, string ReceiverID, int CardID, Action<BackendService.LogEventResponse>? callback) =>
        SendData("CLAN_EXCHANGE_CARDS", new BackendService.RequestData()
            .AddString("ClanID", ClanID)
            .AddNumber("CardID", CardID)
            .AddString("WhoID", ReceiverID)
            .AddBoolean("DoubleXP", SeasonHasDoubleXP()), callback,
            new UpdataPlayerItemsParameters { methodName = ReceiverID, GUID = CardID.ToString(System.Globalization.CultureInfo.InvariantCulture) });

    /// <summary>
    /// All three values are top-level attributes, with the index staying a number instead of
    /// becoming text.
    /// </summary>
    public static void ClanUpdateMemberRewards(string clanID, string playerID, int rewardIndex, Action<BackendService.LogEventResponse>? callback) =>
        Send("CLAN_UPDATE_REWARDS", new() { ["CLAN_ID"] = clanID, ["PLAYER_ID"] = playerID, ["REWARD_INDEX"] = rewardIndex }, callback);

    /// <summary>
    /// Fits as the callback of ClanMessage; it only logs and leaves the chat display untouched.
    /// </summary>
    public static void ClanMessageFinished(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
            Debug.LogError("Failed to send clan msg and response is : " + response.Errors?.JSON);
        else
            Debug.Log("Clan msg succesfully sent and response is : " + response.JSONString);
    }

    public static void ClanDeleteMessageFinished(BackendService.LogEventResponse response)
    {
        // Success ends here, so everything after this block deals with a failed deletion.
        if (!response.HasErrors)
        {
            Debug.Log("<color=green>Message successfully deleted and response is : " + response.JSONString + "</color>");
            return;
        }
        // Comparing with true makes a reply without an error object count as "not this error".
        // Only "MemberLeft" is shown to the player, in localized text.
        if (response.Errors?.ContainsKey("MemberLeft") == true)
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Member_Left"));
        // Reached for a departed member too, so that case gives both a message on screen and a log
        // entry.
        Debug.LogError("<color=red>Failed to delete message and response is : " + response.Errors?.JSON + "</color>");
    }

    // Whether the running season grants double experience: an active season whose pass says so.
    static bool SeasonHasDoubleXP() =>
        RuntimeData.SeasonConfig is { CurrentIsActive: true } season && MetaData.SeasonPass?.GetPassSettings(season.Current)?.DoubleXP == true;

    // The name of a member of the player's clan, for the reply handler's message; empty when the player has no clan or the member is not listed.
    static string MemberName(string playerId) => Data.Player.Clan?.Members?.FirstOrDefault(m => m.ID == playerId)?.Name ?? string.Empty;

    /// <summary>
    /// Turns the payload into text before sending: ClanFind with "Wolves" sends one attribute,
    /// "DATA", whose value is a JSON string holding "NAME" with "Wolves". The payload is therefore
    /// nested text, not a nested object.
    /// </summary>
    static void SendData(string key, BackendService.RequestData data, Action<BackendService.LogEventResponse>? callback, object? customData = null) =>
        Send(key, new() { ["DATA"] = data.JSON }, callback, customData);

    /// <summary>
    /// The class's account requests use this too. Reading Backend creates the backend if none
    /// exists yet, and each call asks for the one active at that moment, so a replaced backend is
    /// picked up by the next request. No timeout is passed.
    /// </summary>
    static void Send(string key, Dictionary<string, object?> attributes, Action<BackendService.LogEventResponse>? callback, object? customData = null) =>
        BackendService.Backend.LogEventRequest(key, attributes, callback, customData);
}
