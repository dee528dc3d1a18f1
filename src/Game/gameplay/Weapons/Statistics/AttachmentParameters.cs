/// <summary>The bonuses an attachment gives the weapons it is listed for.</summary>
public class AttachmentParameters : Behaviour
{
    public List<string> WeaponNames = [];

    /// <summary>Per entry of <see cref="WeaponNames"/>: the attachment works on that weapon.</summary>
    public List<bool> forThisWeapon = [];

    public List<int> MinimumLevelRequired = [];
    public float BulletDmg_Bonus;
    public float RPM_Bonus;
    public float MinRange_Bonus;
    public float MaxRange_Bonus;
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
    public bool Silencer;
    public float Zoom;
    public int Tier = 1;

    /// <summary>False for a weapon not listed; else whether the listing says it works there.</summary>
    public bool WorkWithWeapon(string weaponName)
    {
        var index = WeaponNames.IndexOf(weaponName);
        return index >= 0 && index < forThisWeapon.Count && forThisWeapon[index];
    }
}
