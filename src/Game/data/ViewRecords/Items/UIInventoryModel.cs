/// <summary>The inventory header: the equipped items and the player's level and balances.</summary>
public class UIInventoryModel
{
    public string? ArmorName;
    public string? MaskName;
    public string? PrimaryWeaponName;
    public string? SecondaryWeaponName;
    public int Level;
    public int XP;
    public int XPToNextLevel;
    public double Cash;
    public int OffshoreCash;
    public int Diamonds;
    public int CurrentTier;
}
