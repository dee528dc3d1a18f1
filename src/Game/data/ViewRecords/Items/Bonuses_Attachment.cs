/// <summary>The summed bonuses of a weapon's attachments, or of an armour, per statistic.</summary>
public class Bonuses_Attachment
{
    public float BulletDmg;
    public float RPM;
    public float Accuracy;
    public float AccuracyRegeneration;
    public float AccuracyReduction;
    public float ReloadingSpeed;
    public int MagazineSize;
    public float TotalAmmo;
    public float RecoilDirection_X;
    public float RecoilDirection_Y;
    public float RecoilDirection_X_Random;
    public float RecoilDirection_Y_Random;
    public float Zoom;
}
