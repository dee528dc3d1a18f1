namespace Assets.DataModels.RuntimeData;

/// <summary>Clan costs, limits and the weekly reset (runtime document "ClanSettings").</summary>
public class RuntimeClanSettingsDataModel
{
    /// <summary>Cash price of founding a clan.</summary>
    public int CreateCost { get; set; }

    /// <summary>Minutes after a card request before the player may request again.</summary>
    public int ReqDisableMinutes { get; set; }

    /// <summary>Per rarity, the value of one donated card.</summary>
    public List<CardRarity>? CardValues { get; set; }

    /// <summary>Donation and request limits per region.</summary>
    public List<PerRegion>? ClanLimits { get; set; }

    public List<ScoreDistribution>? Score { get; set; }

    /// <summary>The current clan reward week (<see cref="ClanWeekReward.Week"/>).</summary>
    public int RewardWeek { get; set; }

    public int ChatMsgLimit { get; set; }

    public int ResetDay { get; set; }

    /// <summary>The next weekly clan reset, shown as a countdown.</summary>
    public DateTime NextResetDate { get; set; }

    public int PendingLimitMinutes { get; set; }

    /// <summary>Minutes a player who left a clan waits before joining another.</summary>
    public int JoinLimitMinutes { get; set; }

    public int RewardCollectLimitMinutes { get; set; }
}
