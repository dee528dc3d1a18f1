/// <summary>A daily gift of cards or a crate, claimed from the server, which gives the gift its stored stack holds open once.</summary>
public partial class IAPManager
{
    public const string DailyGiftKey = "CLAIM_DAILY_GIFT";

    /// <summary>
    /// Claims the open daily gift of cards or a crate; <paramref name="answered"/> hears the server's reply data (its
    /// "Cards", or its "Crate", and "CardCash"), or null when it refused or failed.
    /// </summary>
    public void ClaimDailyGift(Action<BackendService.Data?> answered) =>
        BackendService.Backend.LogEventRequest(DailyGiftKey, new Dictionary<string, object?>(), response =>
        {
            BackendService.Data? given = null;
            if (response.HasErrors)
                Debug.LogError(DailyGiftKey + " failed - " + response.Errors?.JSON);
            else if (WalletData(response, "PlayerCash", "PlayerDiamonds", "ClaimSuccess") is { } data)
            {
                (playerCash, playerDiamonds) = (data.GetDouble("PlayerCash")!.Value, data.GetDouble("PlayerDiamonds")!.Value);
                if (data.GetBoolean("ClaimSuccess") == true)
                    given = data;
                else
                    Debug.LogWarning(DailyGiftKey + " refused: no gift of cards or a crate is open to a claim.");
            }
            answered(given);
        });
}
