/*
 * Serves as one row of the card, cash and experience lists in Upgrades, whose lookups use Level as
 * key, so it must be unique per list.
 */
namespace Assets.DataModels;

/// <summary>One item level's value per card rarity.</summary>
public class RequiredItems
{
    public int Level;

    public int Common;

    public int Rare;

    public int Epic;

    public int Legendary;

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
