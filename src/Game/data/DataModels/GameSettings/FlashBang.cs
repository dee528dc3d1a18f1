namespace Assets.DataModels;

/// <summary>The enemies' flash-bang.</summary>
public class FlashBang
{
    /// <summary>Damage in percent of the player's maximum health.</summary>
    public float Damage { get; set; }

    /// <summary>Radius of the strongest effect.</summary>
    public float Range { get; set; }

    /// <summary>Radius of the medium effect.</summary>
    public float SecondRange { get; set; }

    /// <summary>Radius of the weakest effect.</summary>
    public float ThirdRange { get; set; }

    /// <summary>Seconds until it goes off.</summary>
    public float Delay { get; set; }
}
