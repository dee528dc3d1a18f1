/*
 * Covers how season tokens reach a player: by crate type through Data.GiveTokens, and by plain
 * amount through Data.GiveSeasonTokens. Both read static state (the player, the season
 * configuration, the analytics sinks), which the constructor fills before each case and Dispose
 * resets afterwards. The results are read back from the player's current season and from two
 * recorders, fanOut for the credit event and analytics for the season's completion.
 */
using Assets.DataModels.RuntimeData;
using Game.Tests.CardRules;
using Game.Tests.Challenges;
using Platform.DevSettings;
using Type = Enumerations.CrateType;

namespace Game.Tests.CrateRules;

public sealed class SeasonTokenTests : IDisposable
{
    // A reset engine first, so the analytics sink registered below is this test's only one.
    readonly TestSupport.EngineSandbox engine = new();
    readonly CardsFixture cards = new();
    readonly ChallengeFixture.RecordingAnalytics analytics = new();
    readonly List<(string Name, Dictionary<string, object?>? Parameters)> fanOut = [];

    public SeasonTokenTests()
    {
        PlatformServices.Analytics = analytics;
        FirebaseHelper.InitializeFirebase();
        AnalyticsManager.Instance.RegisterService(new Game.Tests.Analytics.AnalyticsBed.Recording(fanOut));
        Data.Player.PlayerID = "p1";
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 1, CurrentIsActive = true };
        Data.Player.SeasonRewards = new SeasonRewards();
    }

    public void Dispose()
    {
        AnalyticsHelper.LoggingEnabled = false;
        PlatformServices.Analytics = null!;
        RuntimeData.SeasonConfig = null;
        GetDataControl.PlayerDataReceived = false;
        cards.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(Type.SuperMagical, true, false, 15)]
    [InlineData(Type.None, true, false, 0)]
    [InlineData(Type.Gold, false, false, 0)]
    [InlineData(Type.Gold, true, true, 0)]
    public void A_crate_gives_its_configured_tokens_only_in_an_active_season_outside_the_tutorial(Type type, bool active, bool tutorial, int tokens)
    {
        // The tutorial row needs three values together: received player data, tutorial index 0 and
        // level 1. The other rows get index -1 and no received data, so only the season switch and
        // the crate type decide their result.
        RuntimeData.SeasonConfig!.CurrentIsActive = active;
        (GetDataControl.PlayerDataReceived, Data.Player.TutorialIndex, Data.Player.Level) = (tutorial, tutorial ? 0 : -1, 1);

        Assert.Equal(tokens, Data.GiveTokens(type));
        // The season rewards start fresh for each case, so the points equal what this one call
        // returned.
        Assert.Equal(tokens, Data.Player.SeasonRewards!.Current.Points);
    }

    [Fact]
    public void A_crate_of_no_tokens_still_reports_a_credit()
    {
        Data.GiveTokens(Type.None);

        var credit = Assert.Single(fanOut);
        Assert.Equal(("logCreditCurrency", 0), (credit.Name, credit.Parameters!["qantityReceived"]));
    }

    [Fact]
    public void Reaching_the_last_tier_completes_the_season_once()
    {
        // The shipped season 1 ends at 2375 points.
        Data.Player.SeasonRewards!.Current.Points = 2370;

        // Starting from 2370, the 4 tokens reach 2374, one short of the end; the next one reaches
        // 2375 and completes the season. The last 10 still count, giving 2385, but raise no second
        // event.
        Data.GiveSeasonTokens(4);
        var before = Data.Player.SeasonRewards.Current.Completed;
        Data.GiveSeasonTokens(1);
        Data.GiveSeasonTokens(10);

        Assert.Equal((false, true, 2385), (before, Data.Player.SeasonRewards.Current.Completed, Data.Player.SeasonRewards.Current.Points));
        Assert.Single(analytics.Events, "seasonCompleted");
        Assert.Equal(2375, Data.GetSeasonLastRewardPoints());
    }
}
