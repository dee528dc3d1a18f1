/// <summary>The combination of one cycle position.</summary>
public class ComboStuff
{
    public int CycleIndex;
    public int ComboNumber;

    public ComboStuff()
    {
    }

    public ComboStuff(int cycleIndex, int comboNumber)
    {
        CycleIndex = cycleIndex;
        ComboNumber = comboNumber;
    }
}
