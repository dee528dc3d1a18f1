/// <summary>One position of the crate cycle and its reward.</summary>
public class OneCrateCycle
{
    public int CycleIndex;
    public string? Reward;

    public OneCrateCycle()
    {
    }

    public OneCrateCycle(int cycleIndex, string? reward)
    {
        CycleIndex = cycleIndex;
        Reward = reward;
    }
}
