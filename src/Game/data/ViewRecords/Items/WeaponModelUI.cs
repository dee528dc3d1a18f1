/// <summary>A weapon's card and upgrade figures.</summary>
public class WeaponModelUI
{
    public int NumberOfCards;
    public int NumberOfCardsForUpgrade;
    public int NumberOfCardsForNextLevel;
    /// <summary>
    /// A stored answer: changing the card counts or the price does not update it.
    /// </summary>
    public bool CanUpgrade;
    public int Level;
    public int UpgradePrice;
    public int Expirience;
    public int ExperienceForNextLevel;
}
