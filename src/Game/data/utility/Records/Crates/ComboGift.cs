/// <summary>The combination chosen at one gift cycle position.</summary>
public class ComboGift
{
    public int CycleIndex;
    public int ComboIndex;
    public int Selected;

    public ComboGift()
    {
    }

    public ComboGift(int cycleIndex, int comboIndex, int selected)
    {
        CycleIndex = cycleIndex;
        ComboIndex = comboIndex;
        Selected = selected;
    }
}
