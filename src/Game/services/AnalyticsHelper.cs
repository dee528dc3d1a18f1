using Platform.Analytics;
using Platform.DevSettings;

/// <summary>The game's analytics events, each sent with the player's parameters; none is sent before a profile is loaded.</summary>
public static class AnalyticsHelper
{
    public static void LogPopupOpen(string popupName, string uiLocation)
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        PlatformServices.Analytics.LogEvent("uiInteraction",
            new Parameter("UIAction", "Show"), new Parameter("UILocation", uiLocation), new Parameter("UIName", popupName),
            new Parameter("UIType", "Popup"), new Parameter("PlayerID", Data.Player.PlayerID));
    }

    public static void LogChallengeReceived(int challengeId)
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        PlatformServices.Analytics.LogEvent("challengeReceived", new Parameter("ChallengeID", challengeId), new Parameter("PlayerID", Data.Player.PlayerID));
    }

    public static void LogVirtualCurrencyTransaction_Credit(Enumerations.Currency currency, int quantity) => LogCurrency("virtualCurrencyCredit", currency, quantity);

    public static void LogVirtualCurrencyTransaction_Debit(Enumerations.Currency currency, int quantity) => LogCurrency("virtualCurrencyDebit", currency, quantity);

    static void LogCurrency(string name, Enumerations.Currency currency, int quantity) =>
        LogPlayer(name, new Parameter("Currency", currency.ToString()), new Parameter("Quantity", quantity));

    public static void LogPlayerLeveledUp(int level) => LogPlayer("playerLeveledUp", new Parameter("Level", level));

    public static void LogLevelUpItem(PlayerDataManager.Item item, int cash, int xp) =>
        LogPlayer("itemLeveledUp", new Parameter("ItemName", item.Name ?? string.Empty), new Parameter("Level", item.Level), new Parameter("Cash", cash), new Parameter("XP", xp));

    static void LogPlayer(string name, params Parameter[] parameters)
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        PlatformServices.Analytics.LogEvent(name, [.. parameters, new Parameter("PlayerID", Data.Player.PlayerID)]);
    }
}
