/// <summary>An offer as the shop and the offer popups show it.</summary>
public class UISpecialOffer
{
    public string? DisplayName;
    public string? Description;
    public Enumerations.OfferFormat OfferFormat;
    public string? Value;
    public int OfferDuration;
    public Enumerations.Currency Currency;
    /// <summary>
    /// A float, so it can hold a fractional price; Currency says what it is counted in.
    /// </summary>
    public float Price;
    public bool Purchased;
    public string? ShortCode;
    public string? ID;
    public string? OfferName;
    public string? GUID;
    public int ClanRewardReputation;
    /// <summary>
    /// Null until assigned, so an offer without items may have no list at all.
    /// </summary>
    public List<UISpecialOfferItem>? OfferItems;
    /// <summary>
    /// Offers can hold further offers of the same type, so code that needs them all must descend
    /// into this list after checking it for null.
    /// </summary>
    public List<UISpecialOffer>? LinkedOffers;
    public string? Claim_ID;
    public Enumerations.ClanRewardState clanRewardState;
    public Enumerations.SeasonReward SeasonRewardType;
    /// <summary>
    /// The first and last place are two plain numbers; no order between them is enforced here.
    /// </summary>
    public int Leaderboard_Start_Place;
    public int Leaderboard_End_Place;
    public UIOfferConfig? UIOfferConfig;
    public string? Discount;
    public Enumerations.ProductAllignment ProductAllignment;
    public string? Title;
    public int FeaturedItem;
    public int RunningTime;
}
