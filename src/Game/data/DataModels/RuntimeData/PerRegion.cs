namespace Assets.DataModels.RuntimeData;

/// <summary>The clan card limits of one region.</summary>
public class PerRegion
{
    /// <summary>The region number the limits serve.</summary>
    public int Region { get; set; }

    /// <summary>Per rarity, how many cards one player may donate to one request.</summary>
    public ClanCards? Donations { get; set; }

    /// <summary>Per rarity, how many cards one request may ask for.</summary>
    public ClanCards? Requests { get; set; }

    /// <summary>A donation is allowed while the day's donations plus the card's count value stay at or below this.</summary>
    public int DailyDonationLimit { get; set; }
}
