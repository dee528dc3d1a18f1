/// <summary>A crate a region unlocks, with its cash range and card groups.</summary>
public class TierUICrate
{
    public Enumerations.CrateType Type;
    public int SafehouseMinCash;
    public int SafehouseMaxCash;
    public List<Cards> Cards = [];
}
