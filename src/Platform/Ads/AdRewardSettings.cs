namespace Platform.Ads;

/// <summary>
/// The key the rewarded-ad stand-in signs its completion tickets with, as the ad network's server-side verification
/// would; the host gives it the same key the backend checks tickets with. Without a key a reward carries no ticket.
/// </summary>
public static class AdRewardSettings
{
    /// <summary>Base64; empty means none.</summary>
    public static string TicketKey { get; set; } = "";
}
