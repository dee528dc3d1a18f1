namespace Assets.DataModels;

/// <summary>The enemies' gas bomb.</summary>
public class GasBomb
{
    /// <summary>Damage per tick in percent of the player's maximum health.</summary>
    public float DamagePerTick { get; set; }

    public float Range { get; set; }

    /// <summary>Seconds between damage ticks.</summary>
    public float Tick { get; set; }

    /// <summary>Seconds before the gas starts.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds the gas lasts.</summary>
    public float Duration { get; set; }
}
