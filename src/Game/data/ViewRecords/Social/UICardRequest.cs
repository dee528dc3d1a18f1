/// <summary>A clan member's card request and what this player can give.</summary>
public class UICardRequest
{
    public int NumberOfCards;
    public int NumberOfCardsForNextLevel;
    public int CardsGot;
    public int CardsCanGet;
    public Enumerations.DonateState DonateState;
    public int CurrentDailyDonations;
    public int DailyLimitDonations;
    public DateTime Time;
    public TierUIItems? RequestedCardData;
    public bool Active;
}
