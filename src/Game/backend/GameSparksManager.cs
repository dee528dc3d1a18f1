/// <summary>Static entry points of the game's named event requests; here, the profile update.</summary>
public partial class GameSparksManager : Behaviour
{
    /// <summary>
    /// Sends "UPDATE_PLAYER" with the encoded changes under "DATA"; a copy of <paramref name="parameters"/> comes back
    /// with the reply to <paramref name="callback"/>.
    /// </summary>
    public static void Update(BackendService.RequestData data, UpdataPlayerItemsParameters parameters, Action<BackendService.LogEventResponse>? callback)
    {
        var attributes = new BackendService.RequestData()
            .AddObject("DATA", data)
            .AddString("METHOD_NAME", parameters.methodName)
            .AddString("LB_REWARD", parameters.LeaderboardReward)
            .AddNumber("LB_REWARD_INDEX", parameters.LeaderboardRewardIndex);
        BackendService.Backend.LogEventRequest("UPDATE_PLAYER", attributes.BaseData, callback, new UpdataPlayerItemsParameters(parameters));
    }

    /// <summary>The reply handler that only logs how the update went.</summary>
    public static void UpdateFinished(BackendService.LogEventResponse response)
    {
        var parameters = response.CustomData as UpdataPlayerItemsParameters ?? new UpdataPlayerItemsParameters();
        if (response.HasErrors)
            Debug.LogError("Player session saving failed <color=red>Size: " + parameters.kbSize.ToString(System.Globalization.CultureInfo.InvariantCulture) + "KB </color>   -> " + parameters.methodName + " " + response.Errors?.JSON);
        else
            Debug.Log("Player session success size of package <color=green>Size: " + parameters.kbSize.ToString(System.Globalization.CultureInfo.InvariantCulture) + "KB </color>   -> " + parameters.methodName);
    }
}
