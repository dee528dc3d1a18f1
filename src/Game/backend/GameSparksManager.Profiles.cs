/// <summary>The clan look-ups of the profile screen: the clan of an own or clan-member profile, and of anyone else's.</summary>
public partial class GameSparksManager
{
    public static void ClanGetAndSet(BackendService.RequestData data, Action<BackendService.LogEventResponse>? callback) =>
        SendData("CLAN_GET_AND_SET", data, callback);

    public static void FriendsCheckClanData(BackendService.RequestData data, Action<BackendService.LogEventResponse>? callback) =>
        SendData("FRIENDS_CHECK_CLAN_DATA", data, callback);
}
