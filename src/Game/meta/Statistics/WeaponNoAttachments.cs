/*
 * Holds the numbers that WeaponCalculator works on between its steps. Initialize must run first
 * for a weapon, because the level steps multiply or shift the values already here instead of
 * computing them from scratch. The calculator then adds the attachment bonuses into its own
 * fields, so these stay free of them and can be levelled again.
 */
using Assets.DataModels;

/// <summary>
/// The base statistics of the weapon being computed, at the calculator's current level and without attachments: for
/// each statistic its configured start value (<c>_Start</c>) and its value at that level. One shared working state;
/// every computation overwrites it.
/// </summary>
public static class WeaponNoAttachments
{
    /// <summary>
    /// Set to 1 by Initialize; LevelUp and LevelDown count in the calculator's own CurrentLevel,
    /// not in this one.
    /// </summary>
    public static int CurrentLevel;
    public static int MaxLevel;

    public static float CurrentBulletDmg_Start;
    /// <summary>
    /// The one statistic levelled by multiplying and dividing, so its value depends on the rows of
    /// all the steps taken.
    /// </summary>
    public static float CurrentBulletDmg;
    public static float CurrentRPM_Start;
    public static float CurrentRPM;
    /// <summary>
    /// Level steps leave both ranges alone; they differ from the configuration only once attachment
    /// bonuses are added, in the calculator's results.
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
    /// A whole number that no level step changes; only an attachment bonus enlarges the magazine.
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
    /// The two configured ends of the reload time, which level steps do not touch; the levelled
    /// value is CurrentReloadingSpeed.
    /// </summary>
    public static float ReloadingSpeed_Start;
    public static float ReloadingSpeed_Max;

    /// <summary>Always 0 here: a weapon's zoom comes only from its attachments.</summary>
    public static float Zoom;

    public static Enumerations.WeaponClass WeaponClass;

    /// <summary>Every statistic at its start value: the weapon at level 1.</summary>
    public static void Initialize(WeaponDataModel weaponP)
    {
        // Every field of this class is assigned below, so nothing of the previous weapon remains.
        CurrentLevel = 1;
        MaxLevel = Data.Common_Max_Level;
        // Each chained assignment gives the start and the current value the same number, which is
        // what level 1 means here.
        CurrentBulletDmg_Start = CurrentBulletDmg = weaponP.A;
        CurrentRPM_Start = CurrentRPM = weaponP.B;
        CurrentMinimumWeaponRange_Start = CurrentMinimumWeaponRange = weaponP.D;
        CurrentMaximumWeaponRange_Start = CurrentMaximumWeaponRange = weaponP.E;
        CurrentAccuracy_Start = CurrentAccuracy = weaponP.F;
        CurrentAccuracyReduction_Start = CurrentAccuracyReduction = weaponP.H;
        CurrentAccuracyRegeneration_Start = CurrentAccuracyRegeneration = weaponP.J;
        CurrentAccuracyMinimum_Start = CurrentAccuracyMinimum = weaponP.L;
        CurrentAccuracyAimOverShoulderBonus_Start = CurrentAccuracyAimOverShoulderBonus = weaponP.M;
        CurrentReloadingSpeed_Start = CurrentReloadingSpeed = weaponP.N;
        CurrentMagazineSize_Start = CurrentMagazineSize = weaponP.P;
        CurrentTotalAmmo_Start = CurrentTotalAmmo = weaponP.Q;
        CurrentRecoilDirection_X_Start = CurrentRecoilDirection_X = weaponP.S;
        CurrentRecoilDirection_Y_Start = CurrentRecoilDirection_Y = weaponP.U;
        CurrentRecoilDirection_X_Random_Start = CurrentRecoilDirection_X_Random = weaponP.W;
        CurrentRecoilDirection_Y_Random_Start = CurrentRecoilDirection_Y_Random = weaponP.Y;
        // The same number as CurrentReloadingSpeed_Start, kept together with the maximum that
        // follows.
        ReloadingSpeed_Start = weaponP.N;
        ReloadingSpeed_Max = weaponP.O;
        Zoom = 0;
        // The class is looked up from the name in the weapon's configuration, the same name
        // Calculate hands to the attachment bonuses.
        WeaponClass = ItemLevels.WeaponClassNamed(weaponP.AB);
    }
}
