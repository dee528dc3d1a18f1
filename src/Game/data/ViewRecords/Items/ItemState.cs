/// <summary>Whether an item is found, not found or locked, and the rank that unlocks it.</summary>
public class ItemState
{
    public Enumerations.ItemStateEnum State;
    public int RankUnlock;
}
