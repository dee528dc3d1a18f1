/// <summary>One weapon's start and maximum statistics as a data set; written out as keys "A" to "Z" and its class as "AB".</summary>
public class OneWeapon : Set
{
    /// <summary>
    /// The numeric statistics from here to RecoilDirection_Y_Random_Max number 26, one for each key
    /// from "A" to "Z", so a further one would need a key outside that range.
    /// </summary>
    public float BulletDmg_Start;
    public float RoundsPerMinute_Start;
    public float RoundsPerMinute_Max;
    /// <summary>
    /// The two range fields are the ends of one span, not a start and maximum pair as the fields
    /// around them are.
    /// </summary>
    public float MinimumWeaponRange;
    public float MaximumWeaponRange;
    public float Accuracy_Start;
    public float Accuracy_Max;
    public float AccuracyReductionPerBullet_Start;
    public float AccuracyReductionPerBullet_Max;
    public float AccuracyRegenerationPerSecond_Start;
    public float AccuracyRegenerationPerSecond_Max;
    public float AccuracyMinimum;
    public float AccuracyAimOverShoulderBonus;
    public float ReloadingSpeed_Start;
    public float ReloadingSpeed_Max;
    /// <summary>
    /// A single value, with no maximum beside it.
    /// </summary>
    public int MagazineSize;
    public int TotalAmmo_Start;
    public int TotalAmmo_Max;
    public float RecoilDirection_X_Start;
    public float RecoilDirection_X_Max;
    public float RecoilDirection_Y_Start;
    public float RecoilDirection_Y_Max;
    public float RecoilDirection_X_Random_Start;
    public float RecoilDirection_X_Random_Max;
    public float RecoilDirection_Y_Random_Start;
    public float RecoilDirection_Y_Random_Max;
    public Enumerations.WeaponClass WeaponClass;

    public OneWeapon()
    {
        // Runs after the base constructor, so these values replace whatever it set.
        DeleteDate = string.Empty;
        ThisIsBackup = false;
    }
}
