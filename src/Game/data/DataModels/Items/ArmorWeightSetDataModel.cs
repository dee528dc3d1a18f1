namespace Assets.DataModels;

/// <summary>Per-level weights spreading an armour's statistics over its levels, by rarity (document "ArmorWeightSet").</summary>
public class ArmorWeightSetDataModel : Set
{
    public List<ArmorWeightByLevel> CommonByLevel = [];
    public List<ArmorWeightByLevel> RareByLevel = [];
    public List<ArmorWeightByLevel> EpicByLevel = [];
    public List<ArmorWeightByLevel> LegendaryByLevel = [];
}
