namespace Assets.DataModels;

/// <summary>One item level's value per card rarity.</summary>
public class RequiredItems
{
    public int Level { get; set; }

    public int Common { get; set; }

    public int Rare { get; set; }

    public int Epic { get; set; }

    public int Legendary { get; set; }

    public RequiredItems()
    {
    }

    public RequiredItems(int level, int common, int rare, int epic, int legendary)
    {
        Level = level;
        Common = common;
        Rare = rare;
        Epic = epic;
        Legendary = legendary;
    }
}
