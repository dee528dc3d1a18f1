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
        answered(ReadClaim(response, DailyGiftKey, "the open gift of cards or a crate").Given));
}
