/*
 * Keeps the static flags that say which weapon groups were fired in a mission and whether one was
 * fired alone. LogWeaponUsage takes the fired card and passes the flag pairs of its slot, class
 * and rarity through Mark, which returns the new pair. The flags only accumulate, so
 * ResetWeaponUsage must run before a mission's first shot, which Awake sees to. The static
 * constructor hooks up a wider reset that also empties the challenge lists and lookups.
 */
using Assets.DataModels;

public partial class ChallengeControl
{
    /// <summary>Cleared when the local player hits an enemy anywhere but the head.</summary>
    public static bool OnlyHeadshots = true;

    /// <summary>
    /// The Only flags start true, so before any shot OnlyPrimary holds while UsingPrimaryWeapon is
    /// still false; it takes both together to prove that this slot was used and the other was not.
    /// </summary>
    public static bool UsingPrimaryWeapon, UsingSecondaryWeapon, OnlyPrimary = true, OnlySecondary = true;

    public static bool UsingAssaultRifle, UsingPistol, UsingRifle, UsingShotgun, UsingSMG, UsingLMG;
    public static bool OnlyAssaultRifle = true, OnlyPistol = true, OnlyRifle = true, OnlyShotgun = true, OnlySMG = true, OnlyLMG = true;

    public static bool UsingCommonWeapon, UsingRareWeapon, UsingEpicWeapon, UsingLegendaryWeapon;
    public static bool OnlyCommonWeapon = true, OnlyRareWeapon = true, OnlyEpicWeapon = true, OnlyLegendaryWeapon = true;

    /// <summary>
    /// Registered once, when the class is first used; by then the field initialisers have run, so
    /// the sets cleared here exist.
    /// </summary>
    static ChallengeControl() => Runtime.ResetCallbacks += () =>
    {
        ResetWeaponUsage();
        _savePending = false;
        _countedCompletions.Clear();
        _defined.Clear();
        (PlayerChallenges, Challenges, _inGameChallengesList, ParametersDictionary) = (null, null, null, null);
    };

    static void ResetWeaponUsage()
    {
        OnlyHeadshots = true;
        UsingPrimaryWeapon = UsingSecondaryWeapon = UsingAssaultRifle = UsingPistol = UsingRifle = UsingShotgun = UsingSMG = UsingLMG = false;
        UsingCommonWeapon = UsingRareWeapon = UsingEpicWeapon = UsingLegendaryWeapon = false;
        OnlyPrimary = OnlySecondary = OnlyAssaultRifle = OnlyPistol = OnlyRifle = OnlyShotgun = OnlySMG = OnlyLMG = true;
        OnlyCommonWeapon = OnlyRareWeapon = OnlyEpicWeapon = OnlyLegendaryWeapon = true;
    }

    /// <summary>
    /// A weapon fired in this mission: in each group (slot, class, rarity) its own "Using" flag is set and every other
    /// "Only" flag is cleared; a value outside a group's list changes nothing in that group.
    /// </summary>
    public static void LogWeaponUsage(Card card)
    {
        if (card.Type is "Primary" or "Secondary")
        {
            var primary = card.Type == "Primary";
            (UsingPrimaryWeapon, OnlyPrimary) = Mark(UsingPrimaryWeapon, OnlyPrimary, primary);
            (UsingSecondaryWeapon, OnlySecondary) = Mark(UsingSecondaryWeapon, OnlySecondary, !primary);
        }
        var c = card.WeaponClass;
        // None has to skip the block: each comparison below would be false, and Mark would clear
        // all six Only flags.
        if (c != Enumerations.WeaponClass.None)
        {
            (UsingAssaultRifle, OnlyAssaultRifle) = Mark(UsingAssaultRifle, OnlyAssaultRifle, c == Enumerations.WeaponClass.AssaultRifle);
            (UsingPistol, OnlyPistol) = Mark(UsingPistol, OnlyPistol, c == Enumerations.WeaponClass.Pistol);
            (UsingRifle, OnlyRifle) = Mark(UsingRifle, OnlyRifle, c == Enumerations.WeaponClass.Rifle);
            (UsingShotgun, OnlyShotgun) = Mark(UsingShotgun, OnlyShotgun, c == Enumerations.WeaponClass.Shotgun);
            (UsingSMG, OnlySMG) = Mark(UsingSMG, OnlySMG, c == Enumerations.WeaponClass.SMG);
            (UsingLMG, OnlyLMG) = Mark(UsingLMG, OnlyLMG, c == Enumerations.WeaponClass.LMG);
        }
        if (card.Rarity is "Common" or "Rare" or "Epic" or "Legendary")
        {
            (UsingCommonWeapon, OnlyCommonWeapon) = Mark(UsingCommonWeapon, OnlyCommonWeapon, card.Rarity == "Common");
            (UsingRareWeapon, OnlyRareWeapon) = Mark(UsingRareWeapon, OnlyRareWeapon, card.Rarity == "Rare");
            (UsingEpicWeapon, OnlyEpicWeapon) = Mark(UsingEpicWeapon, OnlyEpicWeapon, card.Rarity == "Epic");
            (UsingLegendaryWeapon, OnlyLegendaryWeapon) = Mark(UsingLegendaryWeapon, OnlyLegendaryWeapon, card.Rarity == "Legendary");
        }
    }

    /// <summary>
    /// Using can only turn on and Only can only turn off. A pistol shot followed by an SMG shot
    /// leaves UsingPistol true and OnlyPistol false; OnlySMG, cleared by the pistol shot, stays
    /// false although UsingSMG becomes true.
    /// </summary>
    static (bool Using, bool Only) Mark(bool used, bool only, bool isThis) => (used || isThis, only && isThis);
}
