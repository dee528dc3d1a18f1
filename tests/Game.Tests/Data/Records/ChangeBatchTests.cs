/*
 * Pins the starting values of the records that carry a player's changes and rewards, and what
 * their copy constructors take over. Each test builds a record, copies it, changes the copy and
 * reads the source again, so a list shared by the two would show up. The tests need neither a
 * backend nor a fixture.
 */
namespace Game.Tests.Profile;

public class ChangeBatchTests
{
    [Fact]
    public void A_batch_starts_empty_and_a_copy_has_lists_of_its_own()
    {
        var batch = new UpdataPlayerItemsParameters { methodName = "LevelUp", kbSize = 1.5f };
        Assert.Equal((-1, "", ""), (batch.LeaderboardRewardIndex, batch.LeaderboardReward, batch.GUID));
        Assert.Equal((Enumerations.SeasonReward.Regular, Enumerations.Season.Current, Enumerations.Pass.Free), (batch.seasonReward, batch.whatSeason, batch.passType));
        var item = new PlayerDataManager.Item(Enumerations.ItemType.Mask, "Clown", 1, 0, null, "", Enumerations.AttachmentType.None, 0);
        batch.data.Add(item);

        // The copy begins with the source's one item, so it ends with two in data and one in
        // removeData, while the source must still hold one and none.
        var copy = new UpdataPlayerItemsParameters(batch);
        copy.data.Add(item);
        copy.removeData.Add(item);

        Assert.Single(batch.data);
        Assert.Empty(batch.removeData);
        Assert.Equal(("LevelUp", 1.5f), (copy.methodName, copy.kbSize));
        Assert.Equal(item, copy.data[0]);
    }

    [Fact]
    public void Side_records_start_at_their_constructor_values()
    {
        var season = new SeasonRewards();
        Assert.Equal((1, Enumerations.Pass.Free, 0), (season.Current.SeasonNo, season.Current.PassType, season.Previous.Points));
        var copy = new OneSeason(season.Current);
        copy.Regular.Add("T1");
        Assert.Empty(season.Current.Regular);
        Assert.Equal(5, new PlayerMVPCount { PvE = 3, PvP = 2 }.GetTotalCount());
        var reward = new RewardCash("guid", 100, true) { Featured = true, Cost = 3 };
        // A copy keeps Featured but drops Cost: 3 on the cash source reads 0 here, as does the 2
        // on the diamonds below.
        Assert.Equal((0f, true), (new RewardCash(reward).Cost, new RewardCash(reward).Featured));
        var diamonds = new RewardDiamonds(new RewardDiamonds("gem", 7, true) { Featured = true, Cost = 2 });
        Assert.Equal(("gem", 7, true, true, 0f), (diamonds.GUID, diamonds.Diamonds, diamonds.Scale, diamonds.Featured, diamonds.Cost));
        // Replaces the "guid" given to the constructor.
        reward.GenerateGuid();
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", reward.GUID);
        Assert.Equal(Enumerations.ItemType.ShopOffer, new PlayerDataManager.Item().DefaultItem().Type);
    }
}
