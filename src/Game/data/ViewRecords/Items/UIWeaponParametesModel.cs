/// <summary>
/// The weapon screen's model: per display value the total, the part the attachments and armour add, and the gain of
/// the next level; then the weapon's card and experience figures.
/// </summary>
public class UIWeaponParametesModel
{
    public int MagazineTotal;
    public int MagazineEquipped;
    public int MagazineUpgrade;
    public int TotalAmmoTotal;
    public int TotalAmmoEquipped;
    public int TotalAmmoUpgrade;
    public int ReloadSpeedTotal;
    public int ReloadSpeedEquipped;
    public int ReloadSpeedUpgrade;
    public int RateOfFireTotal;
    public int RateOfFireEquipped;
    public int RateOfFireUpgrade;
    public int DamageTotal;
    public int DamageEquipped;
    public int DamageUpgrade;
    public int AccuracyTotal;
    public int AccuracyEquipped;
    public int AccuracyUpgrade;
    public int StabilityTotal;
    public int StabilityEquipped;
    public int StabilityUpgrade;
    public float ZoomTotal;
    public float ZoomEquipped;
    public float ZoomUpgrade;
    public float Power;
    public int NumberOfCards;
    public int NumberOfCardsForUpgrade;
    public int NumberOfCardsForNextLevel;
    public bool CanUpgrade;
    public int Level;
    public int UpgradePrice;
    public int Expirience;
}
