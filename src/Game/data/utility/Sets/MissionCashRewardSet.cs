/*
 * Keeps a separate list of EloCash rows for each crate type, beside one list of offshore
 * multipliers. The lists start empty rather than null, so they can be walked or added to at once.
 */
using Assets.DataModels;

/// <summary>Mission cash per crate type and Elo, and the offshore multipliers.</summary>
public class MissionCashRewardSet : Set
{
    public List<EloCash> Free = [];
    public List<EloCash> Crown = [];
    public List<EloCash> Silver = [];
    public List<EloCash> Gold = [];
    public List<EloCash> Magic = [];
    public List<EloCash> Giant = [];
    public List<EloCash> SuperMagical = [];
    public List<EloCash> MaskAndSkin = [];
    public List<EloCash> WeaponSkin = [];
    public List<EloCash> SkullCrateBronze = [];
    public List<EloCash> SkullCrateSilver = [];
    public List<EloCash> SkullCrateGold = [];
    public List<OffshoreMultiplier> OffshoreMultiplier = [];
}
