using Newtonsoft.Json;

/// <summary>The item save: changed and removed items as JSON array texts.</summary>
public partial class GameSparksManager
{
    static readonly JsonSerializerSettings ItemWriting = new() { Converters = { new ObscuredValueConverter() } };

    /// <summary>
    /// Sends "UPDATE_PLAYER_ITEMS" when an item changed or was removed; with nothing to send the callback gets an empty
    /// successful reply carrying <paramref name="parameters"/> at once.
    /// </summary>
    public static void UpdatePlayerItemsNEW(UpdataPlayerItemsParameters parameters, Action<BackendService.LogEventResponse>? callback)
    {
        if (parameters.data.Count > 0 || parameters.removeData.Count > 0)
            Cloud_Update_Player_Items_NEW(parameters, callback);
        else
            callback?.Invoke(BackendService.Backend.EmptyResponseWithParameters(parameters));
    }

    public static void Cloud_Update_Player_Items_NEW(UpdataPlayerItemsParameters parameters, Action<BackendService.LogEventResponse>? callback)
    {
        var attributes = new Dictionary<string, object?>
        {
            ["METHOD_NAME"] = parameters.methodName,
            ["DATA"] = JsonConvert.SerializeObject(parameters.data, ItemWriting),
            ["REMOVED_DATA"] = JsonConvert.SerializeObject(parameters.removeData, ItemWriting),
        };
        BackendService.Backend.LogEventRequest("UPDATE_PLAYER_ITEMS", attributes, callback, new UpdataPlayerItemsParameters(parameters));
    }
}
