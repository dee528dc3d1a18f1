namespace Assets.DataModels;

/// <summary>The multiplayer mission rewards of one region; only <see cref="InstantCashMin"/> is read.</summary>
public class RegionReward
{
    /// <summary>"R" followed by the region number.</summary>
    public string? Region;

    public int FailRateMin;

    public int FailRateMax;

    public int OffshoreMin;

    public int OffshoreMax;

    /// <summary>The instant cash announced for a regular multiplayer mission in the region.</summary>
    public int InstantCashMin;

    public int InstantCashMax;
}
