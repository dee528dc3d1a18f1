/// <summary>An armour's statistics, the gain of its next level and the weapon shares it grants.</summary>
public class ArmorModelUI
{
    public string Name = "";
    public Enumerations.CardRarity Type;
    public int Strenght;
    public int Protection;
    public int Speed;
    /// <summary>
    /// A gain, not the resulting value: a strength of 40 with an upgrade of 5 means 45 at the next
    /// level.
    /// </summary>
    public int StrenghtUpgrade;
    public int ProtectionUpgrade;
    public int SpeedUpgrade;
    public float MagazineTotal;
    public float TotalAmmoTotal;
    public float ReloadSpeedTotal;
    public float RateOfFireTotal;
    public float DamageTotal;
    public float AccuracyTotal;
    public float StabilityTotal;
    public float ZoomTotal;
    /// <summary>
    /// This is the data model's WeaponClass, not the enum of the same name in Enumerations. The
    /// list starts empty, so it can be looped over at once.
    /// </summary>
    public List<Assets.DataModels.WeaponClass> WeaponClasses = [];
    public int Level;
    public int NumberOfCards;
    public int NumberOfCardsForUpgrade;
    public int NumberOfCardsForNextLevel;
    public int ExperienceForNextLevel;
    public int UpgradePrice;
}
