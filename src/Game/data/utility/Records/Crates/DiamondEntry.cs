/// <summary>The diamonds of the free and the crown crate at one cycle position.</summary>
public class DiamondEntry
{
    public int CycleIndex;
    public int FreeCrate;
    public int CrownCrate;

    public DiamondEntry()
    {
    }

    public DiamondEntry(int cycleIndex, int freeCrate, int crownCrate)
    {
        CycleIndex = cycleIndex;
        FreeCrate = freeCrate;
        CrownCrate = crownCrate;
    }
}
