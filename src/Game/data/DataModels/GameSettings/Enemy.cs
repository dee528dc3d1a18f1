namespace Assets.DataModels;

/// <summary>Enemy timings and drops.</summary>
public class Enemy
{
    /// <summary>Chance in percent that a killed enemy leaves primary ammunition.</summary>
    public float PrimaryAmmoDropPercent { get; set; }

    /// <summary>Chance in percent that a killed enemy leaves secondary ammunition.</summary>
    public float SecondaryAmmoDropPercent { get; set; }

    /// <summary>Time after which an enemy's drill dismounting starts over.</summary>
    public float DismountDrillReset { get; set; }

    public float DismountDrillDuration { get; set; }

    public float GranadeCoolDown { get; set; }

    public float GranadeCoolDownMP { get; set; }

    /// <summary>Enemy health multiplier while the tutorial runs.</summary>
    public float HP_Multiply_Tutorial { get; set; }
}
