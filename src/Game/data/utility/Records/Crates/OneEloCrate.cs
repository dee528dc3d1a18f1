/// <summary>A crate's content and opening time at one Elo span.</summary>
public class OneEloCrate
{
    public int EloSpan;
    public int TotalCards;
    public List<Cards> CrateCards = [];
    public int OpeningTime;

    public OneEloCrate()
    {
    }

    /// <summary>The card groups are the given list's own objects, so editing one through either list changes both.</summary>
    public OneEloCrate(int eloSpan, int totalCards, List<Cards> crateCards, int openingTime)
    {
        EloSpan = eloSpan;
        TotalCards = totalCards;
        CrateCards.AddRange(crateCards);
        OpeningTime = openingTime;
    }
}
