/// <summary>Whether an item can be levelled up now, and what it costs.</summary>
public class LevelUpItem
{
    public bool CanLevelUp;
    public int LevelUpCost;
}
