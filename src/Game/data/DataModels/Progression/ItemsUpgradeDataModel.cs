namespace Assets.DataModels;

/// <summary>Per card rarity, the player level an item needs before it may reach each item level (document "ItemsUpgrade").</summary>
public class ItemsUpgradeDataModel : DataSetHeader
{
    public List<ItemDesc>? Common { get; set; }

    public List<ItemDesc>? Rare { get; set; }

    public List<ItemDesc>? Epic { get; set; }

    public List<ItemDesc>? Legendary { get; set; }
}
