using Assets.DataModels;

/// <summary>One armour's tuning: its statistics at level 1 and at the maximum level, and the weapon bonuses it grants.</summary>
public class ArmorParameters : Component
{
    public bool Change;
    public float Speed_Start;
    public float Speed_Max;
    public float Strength_Start;
    public float Strength_Max;
    public float Ratio_Start;
    public float Ratio_Max;

    public float Speed { get; set; }
    public float Strength { get; set; }
    public float Ratio { get; set; }
    public int CurrentLevel { get; set; }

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

    /// <summary>The weapon classes the bonuses apply to.</summary>
    public List<WeaponClass> WeaponClass = [];

    /// <summary>Computes this armour at level 1 and takes the result.</summary>
    public void Initialize()
    {
        ArmorCalculator.Calculate(this);
        ArmorCalculator.SaveParametersToArmor(this);
    }

    public void LevelUP_Fixed_Weight()
    {
        ArmorCalculator.LevelUp(this);
        ArmorCalculator.SaveParametersToArmor(this);
    }

    public void LevelDown_Fixed_Weight()
    {
        ArmorCalculator.LevelDown(this);
        ArmorCalculator.SaveParametersToArmor(this);
    }

    /// <summary>Appends every weapon class, in value order, unchecked.</summary>
    public void SetClasses() => WeaponClass.AddRange(Enum.GetNames<Enumerations.WeaponClass>().Select(n => new WeaponClass(n, false)));
}
