using Game.Tests.Boot;
using Game.Tests.BackendClient;
using Game.Tests.Items;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using RuntimeSeasonDataModel = Assets.DataModels.RuntimeData.RuntimeSeasonDataModel;

namespace Game.Tests.Wallet;

/// <summary>A season tier granted against the local backend on the shipped content: paid under its rule once, refused when granted again.</summary>
public sealed class RewardClaimRoundTripTests : Frames, IClassFixture<RewardClaimRoundTripTests.InTheSecondSeason>
{
    readonly ShippedContentServer server;

    public RewardClaimRoundTripTests(InTheSecondSeason server) => this.server = server;

    /// <summary>The server's clock pinned in the shipped second season, which the claim names.</summary>
    public sealed class InTheSecondSeason() : ShippedContentServer(new SteppedClock(new DateTimeOffset(2026, 1, 20, 12, 0, 0, TimeSpan.Zero)));

    [Fact]
    public void A_reached_tier_is_credited_once_and_a_second_grant_of_it_is_refused_by_the_server()
    {
        using var items = new ItemsFixture();
        var backend = Track(server.NewBackend());
        var session = DeviceSession(server.Host.ClientUrl.Port, Guid.NewGuid().ToString());
        OnMain(() => backend.SetNewSession(session));
        BackendService.Backend = backend;
        Data.Player.PlayerID = session.UserId;
        Data.Player.Region = 1;
        Purchase.LoadPurchase();
        // The shipped season 2's second regular tier: 600 cash at 275 points.
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 2, Previous = 1, CurrentIsActive = true };
        Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { SeasonNo = 2, Points = 300 } };
        var saved = false;
        GameSparksManager.Update(Data.ToJsonData([new UpdateData(nameof(Data.Player.SeasonRewards), Data.Player.SeasonRewards)]), new UpdataPlayerItemsParameters(), _ => saved = true);
        PumpUntil(() => saved, "the season's record saved");
        // The points are the server's to give, as play would have earned them.
        new PlayThrough.BackendLedger(server.DataFolder).ChangeProfile(session.UserId, profile => profile["SeasonRewards"]!["Current"]!["Points"] = 300);
        OnMain(IAPManager.Instance.InitPlayerCurrencyAsync);
        var before = IAPManager.Instance.GetPlayerCash();

        try
        {
            for (var grant = 0; grant < 2; grant++)
            {
                var replied = false;
                Data.Player.SeasonRewards.Current.Regular.Clear();
                Data.GiveSeasonReward(Enumerations.Season.Current, Enumerations.SeasonReward.Regular, "s2-t2-r", _ => replied = true);
                PumpUntil(() => replied && Purchase.Journal.Count == 0, "the grant's credit judged");
            }
            OnMain(IAPManager.Instance.InitPlayerCurrencyAsync);

            Assert.Equal(before + 600, IAPManager.Instance.GetPlayerCash());
        }
        finally
        {
            RuntimeData.SeasonConfig = null;
        }
    }
}
