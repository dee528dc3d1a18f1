namespace Assets.DataModels;

/// <summary>Prices and bonuses of one pass; a bonus applies to its holders while the current season is active.</summary>
public class SeasonPassSettings
{
    /// <summary>Short code of the virtual good that sells this pass.</summary>
    public string? SeasonPassCost;

    /// <summary>Short code of the virtual good that sells one skipped tier.</summary>
    public string? SeasonSkipTierCost;
    public bool HalfCrateTimers;

    /// <summary>Factor on a crate's opening time while <see cref="HalfCrateTimers"/> applies.</summary>
    public float TimersMultiplyer;
    public bool DoubleXP;

    /// <summary>Factor on the experience an item upgrade pays while <see cref="DoubleXP"/> applies.</summary>
    public float XPMultiplier;
    public bool DoubleCash;

    /// <summary>Factor on crate and reward cash while <see cref="DoubleCash"/> applies.</summary>
    public float CashMultiplier;
    public bool SkipTrierBoost;
    public int TiersToSkip;
    public int OldCost;
    public int Discount;

    public SeasonPassSettings()
    {
    }

    public SeasonPassSettings(SeasonPassSettings other)
    {
        SeasonPassCost = other.SeasonPassCost;
        SeasonSkipTierCost = other.SeasonSkipTierCost;
        HalfCrateTimers = other.HalfCrateTimers;
        TimersMultiplyer = other.TimersMultiplyer;
        DoubleXP = other.DoubleXP;
        XPMultiplier = other.XPMultiplier;
        DoubleCash = other.DoubleCash;
        CashMultiplier = other.CashMultiplier;
        SkipTrierBoost = other.SkipTrierBoost;
        TiersToSkip = other.TiersToSkip;
        OldCost = other.OldCost;
        Discount = other.Discount;
    }
}
