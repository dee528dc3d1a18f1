/// <summary>A month with its rewards.</summary>
public class MLMonth
{
    public int Index;
    public List<object?> RewardList = [];

    public MLMonth()
    {
    }

    public MLMonth(int index) => Index = index;
}
