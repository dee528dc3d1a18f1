/// <summary>One attachment as a data set: the weapons it fits and its bonuses.</summary>
public class OneAttachment : Set
{
    public List<Compatible> WorksWith = [];
    /// <summary>
    /// The fourteen bonus fields from here on carry the same names and types as those of ArmorSet.
    /// </summary>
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
    public bool Silencer;
    public float Zoom;
    /// <summary>
    /// Starts at 1, unlike the bonuses and Zoom, which start at 0.
    /// </summary>
    public int Tier = 1;

    public OneAttachment()
    {
        // Inherited members, set here because a field initialiser cannot reach them.
        DeleteDate = string.Empty;
        ThisIsBackup = false;
    }
}
