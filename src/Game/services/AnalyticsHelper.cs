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

    static void LogCurrency(string name, Enumerations.Currency currency, int quantity)
    {
        if (string.IsNullOrEmpty(Data.Player.PlayerID))
            return;
        PlatformServices.Analytics.LogEvent(name, new Parameter("Currency", currency.ToString()), new Parameter("Quantity", quantity),
            new Parameter("PlayerID", Data.Player.PlayerID));
    }
}
