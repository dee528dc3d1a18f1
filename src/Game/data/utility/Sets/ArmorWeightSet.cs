/*
 * Keeps a separate list of level weights for each of four rarities, all empty until filled.
 */
using Assets.DataModels;

/// <summary>Armour weights by level per rarity.</summary>
public class ArmorWeightSet : Set
{
    public List<ArmorWeightByLevel> CommonByLevel = [];
    public List<ArmorWeightByLevel> RareByLevel = [];
    public List<ArmorWeightByLevel> EpicByLevel = [];
    public List<ArmorWeightByLevel> LegendaryByLevel = [];
}
