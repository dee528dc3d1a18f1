/// <summary>A week with its rewards.</summary>
public class DLWeek
{
    public int Index;
    public List<object?> RewardList = [];

    public DLWeek()
    {
    }

    public DLWeek(int index) => Index = index;
}
