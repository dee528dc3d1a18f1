/// <summary>One entry of the credit journal: a pending currency credit or purchase.</summary>
public partial class Purchase
{
    public string? ID;
    public string? UserID;
    public string? ScriptShortCode;
    public double Amount;
    public string? Platform;
    public string? MetaData;
    public string? ShortCode;
    public string? DisplayName;
    public DailyDealSlot? DailyDeal;
    public Offer? Offer;
    public bool PgOffer;
    public DateTime? DateTime;
    public int AlreadyPaidVirtualCurrency;
    public string? Error;
}
