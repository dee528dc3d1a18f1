namespace Assets.DataModels;

/// <summary>One attachment's parameters (an entry of the stored collection "AttachmentParameters").</summary>
public class AttachmentDataModel : ItemParameters
{
    /// <summary>The weapons the attachment fits, each with the weapon level it is available from.</summary>
    public List<Weapon>? A;

    /// <summary>Bullet damage bonus.</summary>
    public float D;

    /// <summary>Rate-of-fire bonus.</summary>
    public float E;

    /// <summary>Accuracy bonus.</summary>
    public float F;

    /// <summary>Accuracy regeneration bonus.</summary>
    public float G;

    /// <summary>Accuracy reduction bonus (used with the sign reversed).</summary>
    public float H;

    /// <summary>Minimum accuracy bonus.</summary>
    public float I;

    /// <summary>Over-the-shoulder accuracy bonus.</summary>
    public float J;

    /// <summary>Reload speed bonus.</summary>
    public float K;

    /// <summary>Magazine size bonus.</summary>
    public float L;

    /// <summary>Total ammunition bonus.</summary>
    public float M;

    // Recoil bonuses X, Y, random X and random Y, used with the sign reversed.
    public float N;
    public float O;
    public float P;
    public float Q;

    /// <summary>Whether the attachment is a silencer.</summary>
    public bool R;

    /// <summary>Zoom the attachment gives.</summary>
    public float S;

    /// <summary>Tier of the attachment.</summary>
    public int T;
}
