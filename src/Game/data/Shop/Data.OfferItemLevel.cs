/// <summary>An offer's item raised to the level the offer grants, kept by the server.</summary>
public static partial class Data
{
    public const string OfferLevelKey = "LEVEL_UP_OFFER_ITEM";

    /// <summary>
    /// Saves the offer's new item (<paramref name="made"/>, <paramref name="removed"/>), then has the server raise it to
    /// <paramref name="level"/>; only once the server has, the device raises it too, so the level's own save agrees with
    /// the server's copy. A refusal leaves the item where the server keeps it.
    /// </summary>
    public static void GrantOfferLevel(string itemName, int level, List<PlayerDataManager.Item> made, List<PlayerDataManager.Item> removed) =>
        GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters { methodName = OfferRewardsMethod, data = made, removeData = removed }, _ =>
            BackendService.Backend.LogEventRequest(OfferLevelKey, new Dictionary<string, object?> { ["ITEM_NAME"] = itemName, ["LEVEL"] = level }, response =>
            {
                if (!response.HasErrors && response.ScriptData?.GetData("data")?.GetBoolean("LevelUpSuccess") == true)
                    LevelUpItem(itemName, level, null);
                else
                    Debug.LogError(OfferLevelKey + " refused for " + itemName + " - " + response.JSONString);
            }));
}
