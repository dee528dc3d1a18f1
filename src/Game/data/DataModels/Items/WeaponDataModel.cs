namespace Assets.DataModels;

/// <summary>
/// One weapon's start and maximum statistics (an entry of the stored collection "WeaponParameters"). The documents
/// key the statistics by letter; the summaries name the statistic each letter holds.
/// </summary>
public class WeaponDataModel : ItemParameters
{
    /// <summary>BulletDmg_Start: bullet damage at level 1.</summary>
    public float A;

    /// <summary>RoundsPerMinute_Start.</summary>
    public float B;

    /// <summary>RoundsPerMinute_Max.</summary>
    public float C;

    /// <summary>MinimumWeaponRange.</summary>
    public float D;

    /// <summary>MaximumWeaponRange.</summary>
    public float E;

    /// <summary>Accuracy_Start.</summary>
    public float F;

    /// <summary>Accuracy_Max.</summary>
    public float G;

    /// <summary>AccuracyReductionPerBullet_Start.</summary>
    public float H;

    /// <summary>AccuracyReductionPerBullet_Max.</summary>
    public float I;

    /// <summary>AccuracyRegenerationPerSecond_Start.</summary>
    public float J;

    /// <summary>AccuracyRegenerationPerSecond_Max.</summary>
    public float K;

    /// <summary>AccuracyMinimum.</summary>
    public float L;

    /// <summary>AccuracyAimOverShoulderBonus.</summary>
    public float M;

    /// <summary>ReloadingSpeed_Start.</summary>
    public float N;

    /// <summary>ReloadingSpeed_Max.</summary>
    public float O;

    /// <summary>MagazineSize.</summary>
    public int P;

    /// <summary>TotalAmmo_Start.</summary>
    public int Q;

    /// <summary>TotalAmmo_Max.</summary>
    public int R;

    /// <summary>RecoilDirection_X_Start.</summary>
    public float S;

    /// <summary>RecoilDirection_X_Max.</summary>
    public float T;

    /// <summary>RecoilDirection_Y_Start.</summary>
    public float U;

    /// <summary>RecoilDirection_Y_Max.</summary>
    public float V;

    /// <summary>RecoilDirection_X_Random_Start.</summary>
    public float W;

    /// <summary>RecoilDirection_X_Random_Max.</summary>
    public float X;

    /// <summary>RecoilDirection_Y_Random_Start.</summary>
    public float Y;

    /// <summary>RecoilDirection_Y_Random_Max.</summary>
    public float Z;

    /// <summary>WeaponClass: the name of an <see cref="Enumerations.WeaponClass"/> value, matched ignoring case.</summary>
    public string? AB;

    /// <summary>Per attachment name, the weapon level from which it fits this weapon.</summary>
    public Dictionary<string, int> Attachments = [];
}
