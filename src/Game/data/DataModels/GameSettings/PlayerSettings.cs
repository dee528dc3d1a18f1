namespace Assets.DataModels;

/// <summary>The player character's tuning.</summary>
public class PlayerSettings
{
    public float PassiveDetectionTimeMP { get; set; }

    public float PassiveDetectionTime { get; set; }

    /// <summary>Health regeneration per second, in percent of the player's health points.</summary>
    public float RegenerationPerSecond { get; set; }

    /// <summary>Highest health, in percent of the maximum, that regeneration reaches.</summary>
    public float MaximumRegenerationPercentage { get; set; }

    /// <summary>Least health, in percent of the maximum, that regeneration restores.</summary>
    public float MinimumRegenerationPercentage { get; set; }

    /// <summary>Seconds after taking damage before regeneration starts.</summary>
    public float RegenerationDelay { get; set; }

    /// <summary>Percentage of damage taken that can be regenerated.</summary>
    public float RegenarationPercentageOfTakenDamage { get; set; }

    public float UziReloadDuration { get; set; }

    public float PistolReloadDuration { get; set; }

    public float NormalReloadDuration { get; set; }

    public float ShotgunDoubleBarrelReloadDuration { get; set; }

    public float MachineGunReloadDuration { get; set; }

    public float RevolverReloadDuration { get; set; }

    public float ShotgunReloadDuration { get; set; }

    /// <summary>Reload time the reload animations are made for.</summary>
    public float ReloadBaselineDuration { get; set; }

    /// <summary>Speed change, in percentage points, while carrying a bag.</summary>
    public float SpeedWithBag { get; set; }
}
