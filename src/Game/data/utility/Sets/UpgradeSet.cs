using Assets.DataModels;

/// <summary>Upgrade requirements, base health and the character level table, as a data set.</summary>
public class UpgradeSet : Set
{
    public List<RequiredItems> Cards = [];
    public List<RequiredItems> Cash = [];
    public List<RequiredItems> Xp = [];
    public int HP_Base;
    public List<XpToLevelUp> CharacterLevel = [];
}
