using Assets.DataModels;
using Assets.DataModels.RuntimeData;

/// <summary>Maximum levels, crate opening times and costs, crate cash ranges and season bonuses read by the item views.</summary>
public static partial class Data
{
    const int SecondsPerDiamond = 600;

    /// <summary>The maximum item level of a rarity; 1 for any other value.</summary>
    public static int MaxLevel(Enumerations.CardRarity Rarity) => Rarity switch
    {
        Enumerations.CardRarity.Common => Common_Max_Level,
        Enumerations.CardRarity.Rare => Rare_Max_Level,
        Enumerations.CardRarity.Epic => Epic_Max_Level,
        Enumerations.CardRarity.Legendary => Legendary_Max_Level,
        _ => 1,
    };

    /// <summary>The maximum level of the upgradable card's rarity; 0 for an unknown card or a rarity that names none.</summary>
    public static int MaxLevel(string CardName) =>
        RarityNamed(MetaData.Cards_Upgradable?.GetValueOrDefault(CardName)?.Rarity) is { } rarity and not Enumerations.CardRarity.None ? MaxLevel(rarity) : 0;

    /// <summary>
    /// The crate's opening time in seconds: what is left of one of the player's crates not being opened, otherwise the
    /// predefined time while those apply, else the configured time of its type in the player's region (0 without one);
    /// a season pass that halves crate timers scales the last two.
    /// </summary>
    public static int GetCrateTime(PlayerDataManager.Crates crate)
    {
        if (crate.Status != Enumerations.CrateState.Openning && crate.SecToOpen > 0 && (Player.Crates ?? []).Contains(crate))
            return crate.SecToOpen;
        var predefined = MetaData.CrateReward?.PredefinedCrates ?? [];
        var seconds = Player.CrateCycleIndexes.Counter < predefined.Count
            ? predefined[Player.CrateCycleIndexes.Counter].Seconds
            : CrateEntry(crate.Type, Player.Region)?.OpeningTime ?? 0;
        if (SeasonHasBonus(Enumerations.SeasonBonusType.HalfCrateTimers) && RuntimeSeason() is { } season && CurrentPassSettings(season) is { } pass)
            seconds = (int)(pass.TimersMultiplyer * seconds);
        return seconds;
    }

    /// <summary>
    /// The diamonds that open the crate now: for the time left until its opening date, else for its seconds to open.
    /// A crate that is ready, or opening with its date passed, costs nothing.
    /// </summary>
    public static int HowManyDiamonsNeeded(PlayerDataManager.Crates crate)
    {
        if (crate.Status == Enumerations.CrateState.Opened)
            return 0;
        if (crate.Status == Enumerations.CrateState.Openning && crate.OpenningDate is { } date)
        {
#pragma warning disable RS0030 // The device's clock only until the server's time is known.
            var now = ServerTime ?? DateTime.UtcNow;
#pragma warning restore RS0030
            return date > now ? HowManyDiamonsNeeded((float)(date - now).TotalSeconds) : 0;
        }
        return HowManyDiamonsNeeded(crate.SecToOpen == -1 ? GetCrateTime(crate) : crate.SecToOpen);
    }

    /// <summary>One diamond per started 600 s.</summary>
    public static int HowManyDiamonsNeeded(float TimeSec) => (int)MathF.Ceiling(MathF.Abs(TimeSec) / SecondsPerDiamond);

    /// <summary>The cash range of a crate type in a region; none when the cash document has no entry for them.</summary>
    public static EloCash? GetCashRange(Enumerations.CrateType crateType, int region)
    {
        var cash = MetaData.MissionCashReward;
        var table = crateType switch
        {
            Enumerations.CrateType.FreeCrate => cash?.Free,
            Enumerations.CrateType.CrownCrate => cash?.Crown,
            Enumerations.CrateType.Silver => cash?.Silver,
            Enumerations.CrateType.Gold => cash?.Gold,
            Enumerations.CrateType.Magical => cash?.Magic,
            Enumerations.CrateType.Giant => cash?.Giant,
            Enumerations.CrateType.SuperMagical => cash?.SuperMagical,
            Enumerations.CrateType.MaskAndSkin => cash?.MaskAndSkin,
            Enumerations.CrateType.WeaponSkin => cash?.WeaponSkin,
            Enumerations.CrateType.SkullCrateBronze => cash?.SkullCrateBronze,
            Enumerations.CrateType.SkullCrateSilver => cash?.SkullCrateSilver,
            Enumerations.CrateType.SkullCrateGold => cash?.SkullCrateGold,
            _ => null,
        };
        return table?.Find(entry => entry.Elo == region);
    }

    /// <summary>The first crate reward entry of the type and in it the first entry of the Elo span; none when either is missing.</summary>
    public static OneEloCrateEntry? CrateEntry(Enumerations.CrateType crateType, int eloSpan)
    {
        var description = crateType.GetDescription();
        return MetaData.CrateReward?.Crate?.Find(c => c.Type == description)?.CrateByElo?.Find(e => e.EloSpan == eloSpan);
    }

    /// <summary>Whether the active current season's settings of the player's pass grant the bonus; false without either.</summary>
    public static bool SeasonHasBonus(Enumerations.SeasonBonusType Bonus)
    {
        if (RuntimeData.SeasonConfig is not { CurrentIsActive: true } season || CurrentPassSettings(season.Current) is not { } pass)
            return false;
        return Bonus switch
        {
            Enumerations.SeasonBonusType.HalfCrateTimers => pass.HalfCrateTimers,
            Enumerations.SeasonBonusType.DoubleXP => pass.DoubleXP,
            Enumerations.SeasonBonusType.DoubleCash => pass.DoubleCash,
            Enumerations.SeasonBonusType.SkipTierBoost => pass.SkipTrierBoost,
            _ => false,
        };
    }

    /// <summary>The settings of the player's pass for that season; none for the free pass.</summary>
    public static SeasonPassSettings? CurrentPassSettings(int season) => Player.SeasonRewards?.Current.PassType switch
    {
        Enumerations.Pass.Premium => MetaData.SeasonPass?.GetPremiumPassSettings(season),
        Enumerations.Pass.Regular => MetaData.SeasonPass?.GetPassSettings(season),
        _ => null,
    };

    public static bool PreviousSeasonExists() => RuntimeData.SeasonConfig is { } season && season.Previous != season.Current;
}
