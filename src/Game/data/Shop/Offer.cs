/// <summary>An offer of the shop.</summary>
public class Offer
{
    public string? ID;
    public string? ProductID;
    public string? Header;
    public string? OfferDescription;
    public string? XValue;
    public float Cost;
    public string? ShortCode;
    /// <summary>
    /// ReadOffer requires it, yet CreateUIOffer accepts null and then gives a duration of 0.
    /// </summary>
    public DateTime? Expiration;
    public bool Purchased;
    public int Priority;
    public int ShowAgainDelay;
    public string? Discount;
    public Enumerations.ProductAllignment ProductAllignment;
    public string? Title;
    public int FeaturedItem;
    /// <summary>
    /// Holds objects because the product classes share no base type. GiveOfferRewards looks up the
    /// server's granted card by a product's place here, so the order matters.
    /// </summary>
    public List<object> Products = [];
    public UIOfferConfig UIConfig = new();
    public int RunningTime;
    public int ExpirationCooldown;
}
