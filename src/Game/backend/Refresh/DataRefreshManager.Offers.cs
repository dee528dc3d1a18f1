public partial class DataRefreshManager
{
    // Expired offers whose report the server has not taken yet; sent again with the next ones.
    readonly List<PlayerDataManager.OfferShown> unreported = [];

    /// <summary>
    /// Takes the offers whose expiry has come off the profile and reports them with "UPDATE_PLAYER_OFFERS". They are
    /// removed before the first wait, so two overlapping calls never report one twice; a failed report is kept and
    /// sent again by the next call.
    /// </summary>
    public async Task CheckOfferExpired()
    {
        var offers = Data.Player.Offers ?? [];
        var expired = offers.Where(o => o.Expiration is { } ends && ends <= Data.ServerTime).ToList();
        if (expired.Count == 0 && unreported.Count == 0)
            return;
        offers.RemoveAll(expired.Contains);
        var report = unreported.Concat(expired.Select(o => new PlayerDataManager.OfferShown(o.ID ?? string.Empty, o.ExpirationCooldown))).ToList();
        unreported.Clear();
        try
        {
            await BackendService.Backend.LogEventRequestAsync("UPDATE_PLAYER_OFFERS", new Dictionary<string, object?>
            {
                ["PLAYER_ID"] = Data.Player.PlayerID,
                ["OFFERS"] = PlayerDataManager.OfferShown.ReportJson(report),
                ["ACTION_TYPE"] = "OfferExpired",
            });
        }
        catch
        {
            unreported.InsertRange(0, report);
            throw;
        }
    }
}
