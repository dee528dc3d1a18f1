/*
 * Sets up one shared set of static weapon figures from either a weapon document or a weapon
 * parameter component. Both public entry points first turn their source into a WeaponRanges, then
 * pass it with the values that have no maximum to Start, which writes every field. The static
 * constructor hooks Forget to the runtime reset, which returns the fields to their defaults.
 * Because the fields are static and public, a caller must run an entry point before reading them,
 * and must read or copy them before the next weapon is set up.
 */
using Assets.DataModels;

/// <summary>
/// The base statistics of the weapon being computed, at the calculator's current level and without attachments: for
/// each statistic its configured start value (<c>_Start</c>) and its value at that level. One shared working state;
/// every computation overwrites it.
/// </summary>
public static class WeaponNoAttachments
{
    // The working state of the last calculation; a reset starts with none.
    static WeaponNoAttachments() => Runtime.ResetCallbacks += Forget;

    /// <summary>
    /// Clears each field by hand, because statics outlive any single calculation. A field added to
    /// this class needs a line here too, or its old value survives a reset. Afterwards CurrentLevel
    /// is 0, a value Start does not produce.
    /// </summary>
    static void Forget()
    {
        CurrentLevel = default;
        MaxLevel = default;
        CurrentBulletDmg_Start = default;
        CurrentBulletDmg = default;
        CurrentRPM_Start = default;
        CurrentRPM = default;
        CurrentMinimumWeaponRange_Start = default;
        CurrentMinimumWeaponRange = default;
        CurrentMaximumWeaponRange_Start = default;
        CurrentMaximumWeaponRange = default;
        CurrentAccuracy_Start = default;
        CurrentAccuracy = default;
        CurrentAccuracyReduction_Start = default;
        CurrentAccuracyReduction = default;
        CurrentAccuracyRegeneration_Start = default;
        CurrentAccuracyRegeneration = default;
        CurrentAccuracyMinimum_Start = default;
        CurrentAccuracyMinimum = default;
        CurrentAccuracyAimOverShoulderBonus_Start = default;
        CurrentAccuracyAimOverShoulderBonus = default;
        CurrentReloadingSpeed_Start = default;
        CurrentReloadingSpeed = default;
        CurrentMagazineSize_Start = default;
        CurrentMagazineSize = default;
        CurrentTotalAmmo_Start = default;
        CurrentTotalAmmo = default;
        CurrentRecoilDirection_X_Start = default;
        CurrentRecoilDirection_X = default;
        CurrentRecoilDirection_Y_Start = default;
        CurrentRecoilDirection_Y = default;
        CurrentRecoilDirection_X_Random_Start = default;
        CurrentRecoilDirection_X_Random = default;
        CurrentRecoilDirection_Y_Random_Start = default;
        CurrentRecoilDirection_Y_Random = default;
        ReloadingSpeed_Start = default;
        ReloadingSpeed_Max = default;
        Zoom = default;
        WeaponClass = default;
    }

    /// <summary>
    /// Start puts 1 here, so 0 means that no weapon has been set up since the program began or was
    /// last reset, unless other code wrote it.
    /// </summary>
    public static int CurrentLevel;
    /// <summary>
    /// Taken from the common limit in Data, not from the weapon, so it does not vary with the
    /// weapon passed in.
    /// </summary>
    public static int MaxLevel;

    /// <summary>
    /// The pattern for the pairs below: Start gives both fields the same value, so right after it
    /// the difference between current and start is 0 for each statistic.
    /// </summary>
    public static float CurrentBulletDmg_Start;
    public static float CurrentBulletDmg;
    public static float CurrentRPM_Start;
    public static float CurrentRPM;
    /// <summary>
    /// Both range limits, the accuracy minimum, the over-shoulder bonus and the magazine size reach
    /// Start as separate arguments, because WeaponRanges has no start and maximum pair for them.
    /// </summary>
    public static float CurrentMinimumWeaponRange_Start;
    public static float CurrentMinimumWeaponRange;
    public static float CurrentMaximumWeaponRange_Start;
    public static float CurrentMaximumWeaponRange;
    public static float CurrentAccuracy_Start;
    public static float CurrentAccuracy;
    public static float CurrentAccuracyReduction_Start;
    public static float CurrentAccuracyReduction;
    public static float CurrentAccuracyRegeneration_Start;
    public static float CurrentAccuracyRegeneration;
    public static float CurrentAccuracyMinimum_Start;
    public static float CurrentAccuracyMinimum;
    public static float CurrentAccuracyAimOverShoulderBonus_Start;
    public static float CurrentAccuracyAimOverShoulderBonus;
    public static float CurrentReloadingSpeed_Start;
    public static float CurrentReloadingSpeed;
    /// <summary>
    /// Magazine sizes are whole numbers, while the total ammo below is a float and can carry a
    /// fraction.
    /// </summary>
    public static int CurrentMagazineSize_Start;
    public static int CurrentMagazineSize;
    public static float CurrentTotalAmmo_Start;
    public static float CurrentTotalAmmo;
    public static float CurrentRecoilDirection_X_Start;
    public static float CurrentRecoilDirection_X;
    public static float CurrentRecoilDirection_Y_Start;
    public static float CurrentRecoilDirection_Y;
    public static float CurrentRecoilDirection_X_Random_Start;
    public static float CurrentRecoilDirection_X_Random;
    public static float CurrentRecoilDirection_Y_Random_Start;
    public static float CurrentRecoilDirection_Y_Random;

    /// <summary>
    /// After Start this equals CurrentReloadingSpeed_Start; together with ReloadingSpeed_Max it
    /// gives the two ends of the weapon's reload range.
    /// </summary>
    public static float ReloadingSpeed_Start;
    /// <summary>
    /// The one figure Start takes from the maximum set; the other statistics use only their start
    /// values.
    /// </summary>
    public static float ReloadingSpeed_Max;

    /// <summary>Always 0 here: a weapon's zoom comes only from its attachments.</summary>
    public static float Zoom;

    /// <summary>
    /// The qualified name selects the enum, since Assets.DataModels, imported above, has a
    /// WeaponClass of its own. A document's class is looked up through ItemLevels, while a
    /// component supplies the enum directly.
    /// </summary>
    public static Enumerations.WeaponClass WeaponClass;

    /// <summary>Every statistic at its start value: the weapon at level 1.</summary>
    public static void Initialize(WeaponDataModel weaponP) =>
        Start(WeaponRanges.Of(weaponP), weaponP.D, weaponP.E, weaponP.L, weaponP.M, weaponP.P, ItemLevels.WeaponClassNamed(weaponP.AB));

    /// <summary>The same from a weapon parameter component's values.</summary>
    public static void InitializeWeaponParametersForEditor(WeaponParameters wpScript) =>
        Start(WeaponRanges.Of(wpScript), wpScript.MinimumWeaponRange, wpScript.MaximumWeaponRange, wpScript.AccuracyMinimum,
            wpScript.AccuracyAimOverShoulderBonus, wpScript.MagazineSize, wpScript.WeaponClass);

    /// <summary>
    /// Shared body of both entry points, so a document and a component fill the same fields in the
    /// same way. Its arguments are evaluated before it runs, so a failure while reading the weapon
    /// leaves the previous figures in place. Four of the floats stand side by side, and swapping
    /// two of them would still compile.
    /// </summary>
    static void Start(WeaponRanges r, float minimumRange, float maximumRange, float accuracyMinimum, float overShoulder, int magazine, Enumerations.WeaponClass weaponClass)
    {
        var s = r.Start;
        CurrentLevel = 1;
        MaxLevel = Data.Common_Max_Level;
        // The chained assignment stores one value in both fields: a bullet damage of 30 gives a
        // start of 30 and a current value of 30. Bullet damage has a single configured value, so
        // it comes from the ranges directly and not from the start set.
        CurrentBulletDmg_Start = CurrentBulletDmg = r.Bullet;
        CurrentRPM_Start = CurrentRPM = s.Rpm;
        CurrentMinimumWeaponRange_Start = CurrentMinimumWeaponRange = minimumRange;
        CurrentMaximumWeaponRange_Start = CurrentMaximumWeaponRange = maximumRange;
        CurrentAccuracy_Start = CurrentAccuracy = s.Accuracy;
        CurrentAccuracyReduction_Start = CurrentAccuracyReduction = s.Reduction;
        CurrentAccuracyRegeneration_Start = CurrentAccuracyRegeneration = s.Regeneration;
        CurrentAccuracyMinimum_Start = CurrentAccuracyMinimum = accuracyMinimum;
        CurrentAccuracyAimOverShoulderBonus_Start = CurrentAccuracyAimOverShoulderBonus = overShoulder;
        CurrentReloadingSpeed_Start = CurrentReloadingSpeed = s.Reload;
        CurrentMagazineSize_Start = CurrentMagazineSize = magazine;
        CurrentTotalAmmo_Start = CurrentTotalAmmo = s.Ammo;
        CurrentRecoilDirection_X_Start = CurrentRecoilDirection_X = s.X;
        CurrentRecoilDirection_Y_Start = CurrentRecoilDirection_Y = s.Y;
        CurrentRecoilDirection_X_Random_Start = CurrentRecoilDirection_X_Random = s.XRandom;
        CurrentRecoilDirection_Y_Random_Start = CurrentRecoilDirection_Y_Random = s.YRandom;
        ReloadingSpeed_Start = s.Reload;
        // Kept here because the ranges are a local argument and are gone once Start returns.
        ReloadingSpeed_Max = r.Max.Reload;
        Zoom = 0;
        WeaponClass = weaponClass;
    }
}
