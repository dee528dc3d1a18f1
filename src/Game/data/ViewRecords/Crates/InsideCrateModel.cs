/// <summary>What an opened crate holds.</summary>
public class InsideCrateModel : RewardToShow
{
    public Enumerations.CrateType CrateType;
    public int SafeHouseCash;
    public int SafeHouseDiamonds;
    public int SafeHouseTokens;
    /// <summary>
    /// Null until assigned, not empty; check it before looping over the cards.
    /// </summary>
    public List<CardInCrate>? CardsInCrate;
}
