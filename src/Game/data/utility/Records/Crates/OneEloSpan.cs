/// <summary>One Elo span: its bounds, its difficulty bounds and how often each difficulty is shown.</summary>
public class OneEloSpan
{
    public int EloSpanNumber;
    public int EloSpanStart;
    public int EloSpanEnd;
    public int VeryEasyStart;
    public int VeryEasyEnd;
    public int EasyStart;
    public int EasyEnd;
    public int NormalStart;
    public int NormalEnd;
    public int HardStart;
    public int HardEnd;
    public int VeryHardStart;
    public int VeryHardEnd;
    public int VeryEasyShowPercent;
    public int EasyShowPercent;
    public int NormalShowPercent;
    public int HardShowPercent;
    public int VeryHardShowPercent;
}
