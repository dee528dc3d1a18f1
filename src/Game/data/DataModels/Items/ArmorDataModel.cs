namespace Assets.DataModels;

/// <summary>One armour's parameters (an entry of the stored collection "ArmorParameters").</summary>
public class ArmorDataModel : ItemParameters
{
    public float Speed_Start;
    public float Speed_Max;
    public float Strength_Start;
    public float Strength_Max;
    public float Ratio_Start;
    public float Ratio_Max;

    // Percentages applied to the equipped weapon as base value × bonus × 0.01.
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

    /// <summary>The weapon classes the bonuses apply to (entries with <c>Checked</c> true).</summary>
    public List<WeaponClass>? WeaponClass;
}
