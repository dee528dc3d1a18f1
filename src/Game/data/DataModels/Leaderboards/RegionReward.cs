namespace Assets.DataModels;

/// <summary>The multiplayer mission rewards of one region; only <see cref="InstantCashMin"/> is read.</summary>
public class RegionReward
{
    /// <summary>"R" followed by the region number.</summary>
    public string? Region { get; set; }

    public int FailRateMin { get; set; }

    public int FailRateMax { get; set; }

    public int OffshoreMin { get; set; }

    public int OffshoreMax { get; set; }

    /// <summary>The instant cash announced for a regular multiplayer mission in the region.</summary>
    public int InstantCashMin { get; set; }

    public int InstantCashMax { get; set; }
}
