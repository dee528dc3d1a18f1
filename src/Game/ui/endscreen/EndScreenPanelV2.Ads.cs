using Assets.DataModels.RuntimeData;
using static Enumerations;

/// <summary>
/// The screen's ads: a watched rewarded ad pays the mission's cash again (season multiplier included), and leaving
/// may show an interstitial within today's cap.
/// </summary>
public partial class EndScreenPanelV2
{
    bool _skipAds;

    /// <summary>The player chose a rewarded ad; no interstitial follows it.</summary>
    public void BlockInterstitialAds() => _skipAds = true;

    /// <summary>The server pays the ad's cash against the ad's completion <paramref name="ticket"/>, once.</summary>
    public void GetInstantRewardAfterAd(string ticket) => PayAdCash(InstantReward, "EndScreenPanelV2 -> GetInstantRewardAfterAd() after win", ticket);

    /// <summary>After a lost mission the ad pays half the medium instant cash of the region's free crate.</summary>
    public void GetInstantRewardAfterAdJobFail(string ticket) => PayAdCash(LostMissionAdCash(), "EndScreenPanelV2 -> GetInstantRewardAfterAd() after fail", ticket);

    // The shown cash is what the mission paid plus what the ad credits, so a season multiplier shows as credited.
    void PayAdCash(int baseCash, string reason, string ticket)
    {
        var credited = WithSeasonCash(baseCash);
        GameSparksManager.SendCashToLeaderboard(reason, credited, null);
        IAPManager.Instance.CreditAdCash(credited, reason, ticket);
        InstantReward += credited;
        if (_endScreenReward.Exists())
            _endScreenReward.SetCashAfterAd();
    }

    public static int LostMissionAdCash() => (Data.GetCashRange(CrateType.FreeCrate, Data.Player.Region)?.Medium_InstantCash ?? 0) / 2;

    /// <summary>The cash times the current season pass's multiplier when the season doubles cash, truncated.</summary>
    public static int WithSeasonCash(int cash)
    {
        if (!Data.SeasonHasBonus(SeasonBonusType.DoubleCash) || RuntimeData.SeasonConfig is not { } season || Data.CurrentPassSettings(season.Current) is not { } pass)
            return cash;
        return (int)(cash * pass.CashMultiplier);
    }

    // After the menu load has started: no interstitial after a pending master crate, a new region, the tutorial, a
    // rewarded ad, for spenders, when switched off or once today's cap is used.
    void ShowInterstitialAdFinished()
    {
        if (Data.Player.MasterMission.OpenCrate || IsNewRegionUnlocked || _isTutorial || _skipAds || Data.Player.IsSpender)
            return;
        var ads = Data.Player.AdSettings ??= new AdConfigurationDataModel();
        var settings = ads.GetAdSettings(AdTypes.INTERSTITIAL);
        if (!settings.enabled || !settings.UnderCap())
            return;
        settings.timesClaimed++;
        ads.UpdateAdSettings(AdTypes.INTERSTITIAL, settings);
        MaxAdHelper.Instance.DisplayAdIfAvailable(nameof(AdTypes.INTERSTITIAL), null, null);
    }
}
