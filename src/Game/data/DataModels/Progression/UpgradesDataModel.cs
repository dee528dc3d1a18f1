namespace Assets.DataModels;

/// <summary>Item upgrade costs and rewards by level, the base health and the character levels (document "Upgrades").</summary>
public class UpgradesDataModel : DataSetHeader
{
    /// <summary>The player character's base health; the health factor is HP_Base / 100.</summary>
    public int HP_Base { get; set; }

    /// <summary>Per item level, the cards raising an item of each rarity to the next level needs.</summary>
    public List<RequiredItems>? Cards { get; set; }

    /// <summary>Per item level, the cash price of that raise.</summary>
    public List<RequiredItems>? Cash { get; set; }

    /// <summary>Per item level, the player experience that raise pays.</summary>
    public List<RequiredItems>? Xp { get; set; }

    public List<XpToLevelUp>? CharacterLevel { get; set; }

    /// <summary>Derived from <see cref="Cards"/> by level when the meta data is stored.</summary>
    public Dictionary<int, RequiredItems>? CardsDic { get; set; }

    /// <summary>Derived from <see cref="Cash"/> by level when the meta data is stored.</summary>
    public Dictionary<int, RequiredItems>? CashDic { get; set; }

    /// <summary>Derived from <see cref="Xp"/> by level when the meta data is stored.</summary>
    public Dictionary<int, RequiredItems>? XpDic { get; set; }

    /// <summary>Derived from <see cref="CharacterLevel"/> by character level when the meta data is stored.</summary>
    public Dictionary<int, XpToLevelUp>? CharacterLevelDic { get; set; }
}
