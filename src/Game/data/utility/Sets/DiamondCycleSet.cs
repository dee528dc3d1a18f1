/// <summary>The diamond cycle as a data set.</summary>
public class DiamondCycleSet : Set
{
    public List<DiamondEntry> Diamonds = [];
}
