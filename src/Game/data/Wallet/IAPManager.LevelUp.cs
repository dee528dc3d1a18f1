/// <summary>
/// An item's paid level as one request: the server takes the cash and the cards and grants the level, or takes
/// nothing; either way its reply sets the balance.
/// </summary>
public partial class IAPManager
{
    public const string LevelUpKey = "LEVEL_UP_ITEM";

    /// <summary>Asks the server for the item's next level; <paramref name="answered"/> hears its grant, or null when it was refused or failed.</summary>
    public void LevelUpItem(string itemName, string reason, Action<LevelUpGrant?> answered)
    {
        var attributes = new Dictionary<string, object?> { ["ITEM_NAME"] = itemName, ["REASON"] = reason };
        BackendService.Backend.LogEventRequest(LevelUpKey, attributes, response =>
        {
            LevelUpGrant? grant = null;
            if (response.HasErrors)
                Debug.Log(LevelUpKey + " failed - " + response.Errors?.JSON);
            else if (WalletData(response, "PlayerCash", "LevelUpSuccess") is { } data)
            {
                playerCash = data.GetDouble("PlayerCash")!.Value;
                grant = data.GetBoolean("LevelUpSuccess") == true ? Grant(itemName, data) : null;
                if (grant is null)
                    Debug.Log(LevelUpKey + " refused - " + data.GetString("Reason"));
            }
            answered(grant);
        });
    }

    static LevelUpGrant? Grant(string itemName, BackendService.Data data)
    {
        if (data.GetData("Item") is not { } item || item.GetInt("Level") is not { } level || item.GetInt("NumberOfCards") is not { } cards
            || data.GetInt("Level") is not { } playerLevel || data.GetInt("XP") is not { } xp || data.GetInt("HP") is not { } hp || data.GetInt("XpGained") is not { } gained)
        {
            Debug.LogError("A level-up reply lacks the item or the player's figures and is not read: " + data.JSON);
            return null;
        }
        return new LevelUpGrant(itemName, level, cards, playerLevel, xp, hp, gained);
    }
}
