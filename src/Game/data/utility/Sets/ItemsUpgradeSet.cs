using Assets.DataModels;

/// <summary>The player levels item levels need, per rarity.</summary>
public class ItemsUpgradeSet : Set
{
    public List<ItemDesc> Common = [];
    public List<ItemDesc> Rare = [];
    public List<ItemDesc> Epic = [];
    public List<ItemDesc> Legendary = [];
}
