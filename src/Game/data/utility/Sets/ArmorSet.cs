/*
 * Holds one armour's start and maximum values beside the bonuses it gives. A new instance already
 * lists the weapon classes, each paired with false.
 */
using Assets.DataModels;

/// <summary>One armour's tuning as a data set, with the weapon classes its bonuses apply to.</summary>
public class ArmorSet : Set
{
    public float Speed_Start;
    public float Speed_Max;
    public float Strength_Start;
    public float Strength_Max;
    public float Ratio_Start;
    public float Ratio_Max;
    public float BulletDmg_Bonus;
    public float RPM_Bonus;
    public float Accuracy_Bonus;
    public float AccuracyRegeneration_Bonus;
    public float AccuracyReduction_Bonus;
    public float AccuracyMinimum_Bonus;
    public float AccuracyAimOverShoulder_Bonus;
    public float ReloadSpeed_Bonus;
    public float MagazineSize_Bonus;
    public float TotalAmmo_Bonus;
    public float RecoilDirectionX_Bonus;
    public float RecoilDirectionY_Bonus;
    public float RecoilDirection_X_Random_Bonus;
    public float RecoilDirection_Y_Random_Bonus;
    /// <summary>
    /// Built from the enumeration's names, so a class added there appears here without an edit.
    /// </summary>
    public List<WeaponClass> WeaponClass = Enum.GetNames<Enumerations.WeaponClass>().Select(n => new WeaponClass(n, false)).ToList();

    public ArmorSet()
    {
        // These members are inherited, so they are set in the constructor, after the base class
        // has run its own.
        DeleteDate = string.Empty;
        ThisIsBackup = false;
    }
}
