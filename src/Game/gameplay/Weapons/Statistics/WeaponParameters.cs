/// <summary>
/// A weapon model's design-time statistics, at level 1 and at the maximum level. Its commands run the statistics
/// calculator on these values and the model's mounted parts; the inventories remove it from weapons built for play.
/// </summary>
public class WeaponParameters : Behaviour
{
    public bool Change;
    public float BulletDmg_Start;
    public float RoundsPerMinute_Start;
    public float RoundsPerMinute_Max;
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
    public WeaponInterface? WIScript;
    public WeaponParts? WeaponPartsScript;
    public Enumerations.WeaponClass WeaponClass;

    /// <summary>Computes the weapon at level 1 with its mounted parts and writes it into the weapon.</summary>
    public void InitializeForEditor()
    {
        WeaponCalculator.Init();
        WeaponCalculator.Instance!.CalculateForEditor(this, WeaponPartsScript);
        Save();
    }

    public void LevelUP_Fixed_Weight() => Step(WeaponCalculator.Instance!.LevelUp);

    public void LevelDown_Fixed_Weight() => Step(WeaponCalculator.Instance!.LevelDown);

    void Step(Action<WeaponParameters> step)
    {
        step(this);
        AttachmentsBonuses.CalculateAttachmentBonuses();
        WeaponCalculator.Instance!.AddAttachmentBonuses();
        Save();
    }

    void Save()
    {
        if (WIScript.Exists())
            WeaponCalculator.Instance!.SaveParametersToWeapon(WIScript!);
    }
}
