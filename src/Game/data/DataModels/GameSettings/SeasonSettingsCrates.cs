namespace Assets.DataModels;

/// <summary>Season tokens given when a crate of each type is opened.</summary>
public class SeasonSettingsCrates
{
    public int FreeCrate;
    public int CrownCrate;
    public int Silver;
    public int Gold;
    public int Magical;
    public int Giant;
    public int SuperMagical;
    public int MaskAndSkin;
    public int WeaponSkin;
    public int SkullCrateBronze;
    public int SkullCrateSilver;
    public int SkullCrateGold;
}
