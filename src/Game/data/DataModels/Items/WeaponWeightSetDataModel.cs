namespace Assets.DataModels;

/// <summary>Per rarity, the weight of each item level and Elo span in a weapon's growth (document "WeightSet").</summary>
public class WeaponWeightSetDataModel : Set
{
    public List<OneWeightByLevel> CommonByLevel = [];
    public List<OneWeightByLevel> RareByLevel = [];
    public List<OneWeightByLevel> EpicByLevel = [];
    public List<OneWeightByLevel> LegendaryByLevel = [];
    public List<OneWeightByElo> CommonByElo = [];
    public List<OneWeightByElo> RareByElo = [];
    public List<OneWeightByElo> EpicByElo = [];
    public List<OneWeightByElo> LegendaryByElo = [];
}
