/// <summary>One placement's settings: whether it is on, its daily cap and pay, and today's claims.</summary>
public class AdSettings
{
    public string? androidId;
    public string? devAndroidId;
    public string? rewardType;
    public string? adType;
    /// <summary>Ads a day; -1 no cap where the placement allows it.</summary>
    public int adcap;
    public int rewardAmount;
    public string? adName;
    public bool enabled;
    public int timesClaimed;
    /// <summary>The ad after a won mission is used up for today.</summary>
    public bool playedWinAd;
    public bool playedLoseAd;
    public int Type;

    static readonly string[] RewardTypes = ["CASH", "DIAMONDS", "DAILYGIFT", "TIME", "DAILYDEAL", "NONE"];

    /// <summary>Whether a capped offer may still be shown: -1 always, a positive cap while below it, anything else never.</summary>
    public bool UnderCap() => adcap == -1 || (adcap > 0 && timesClaimed < adcap);

    public static AdSettings Default(AdTypes type)
    {
        var (reward, kind, cap, amount) = type switch
        {
            AdTypes.CRATE_OPENING => ("TIME", "reward", -1, 30),
            AdTypes.MISSION_END => ("CASH", "reward", 2, 0),
            AdTypes.DAILY_GIFT => ("DAILYGIFT", "reward", 1, 0),
            AdTypes.DAILY_REWARD => ("DIAMONDS", "reward", 2, 2),
            AdTypes.INTERSTITIAL => ("NONE", "interstitial", -1, 0),
            AdTypes.DAILY_DEAL => ("DAILYDEAL", "reward", 1, 0),
            _ => ((string?)null, (string?)null, 0, 0),
        };
        var known = Enum.IsDefined(type);
        return new AdSettings
        {
            androidId = known ? "heist-" + type.ToString().ToLowerInvariant() : null,
            devAndroidId = known ? "heist-dev-" + type.ToString().ToLowerInvariant() : null,
            rewardType = reward,
            adType = kind,
            adcap = cap,
            rewardAmount = amount,
            enabled = true,
            Type = (int)type,
        };
    }

    /// <summary>Repairs the texts a server entry may carry wrong, with the placement's defaults, and logs what came.</summary>
    public void Verify(AdTypes type, Action<string> log)
    {
        if (!RewardTypes.Contains(rewardType))
        {
            log("RewardType:" + rewardType);
            rewardType = Default(type).rewardType;
        }
        if (adType is not ("interstitial" or "reward"))
        {
            log("AdType:" + adType);
            adType = type == AdTypes.INTERSTITIAL ? "interstitial" : "reward";
        }
    }
}
