/*
 * Tests the parts of the end screen one at a time: the player ranking, the reward tile, the season
 * token counter and the challenge card. The components are built in code with small label objects
 * in place of the prefab, then given data and, where they animate, ticked until they report that
 * they have finished. The season, the settings and the saved challenges come from static state,
 * which each test fills before calling the component and Dispose clears.
 */
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Engine;
using Engine.UI;
using Game.Tests.Challenges;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.EndScreen;

/// <summary>What the end-screen cards read from the match, the season pass and the mission result.</summary>
public sealed class EndScreenResultTests : IDisposable
{
    readonly ChallengeFixture fixture = new();

    public void Dispose()
    {
        MetaData.Config = null;
        MetaData.SeasonPass = null;
        RuntimeData.SeasonConfig = null;
        fixture.Dispose();
    }

    /// <summary>
    /// Creates a named child with a text, either for a component's field or for a component to find
    /// among its children.
    /// </summary>
    static Text Label(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.AddComponent<RectTransform>();
        return child.AddComponent<Text>();
    }

    /// <summary>
    /// The id doubles as the name, so a ranking can be checked by id alone.
    /// </summary>
    static PlayerStatPoints Player(string id, int kills, int headshots) => new()
    {
        PlayerID = id,
        PlayerName = id,
        StatPoints = new() { [StatPointsType.Kill] = new StatPoints(StatPointsType.Kill) { CurrentPoints = kills }, [StatPointsType.Headshot] = new StatPoints(StatPointsType.Headshot) { CurrentPoints = headshots } },
    };

    [Fact]
    public void Players_rank_by_weighted_points_with_equal_points_ordered_by_id()
    {
        MetaData.Config = new GameSettingsDataModel { MVP_Stats = new MVP_Stats { Kill = 10, Headshot = 25 } };
        // With 10 per kill and 25 per headshot, zed has 5 × 10 = 50, amy 2 × 25 = 50 and bob 10 +
        // 100 = 110. Bob leads, and the tie goes to amy by id.
        var stats = new Dictionary<int, PlayerStatPoints> { [1] = Player("zed", 5, 0), [2] = Player("amy", 0, 2), [3] = Player("bob", 1, 4) };

        var ranked = EndScreenStatsPanel.Rank(stats);

        Assert.Equal(["bob", "amy", "zed"], ranked.Values.Select(p => p.PlayerID));
        // The original dictionary keys stay with their players; they are not renumbered by rank.
        Assert.Equal([3, 2, 1], ranked.Keys);
        // TotalPoints is the weighted sum, while Total is the plain count, 1 + 4.
        Assert.Equal((110, 5), (ranked[3].TotalPoints, ranked[3].Total));
    }

    [Fact]
    public void A_reward_tile_shows_grouped_cash_and_replaces_its_previous_content()
    {
        var tile = new GameObject("Tile").AddComponent<RewardView>();
        tile._rewardLayout = new GameObject("Layout").AddComponent<RectTransform>();
        var cash = new GameObject("Cash");
        cash.AddComponent<RectTransform>();
        Label(cash, "Amount");
        tile._rewardCashItem = cash;
        var offer = new UISpecialOffer { OfferItems = [new UISpecialOfferItem { RewardType = RewardType.Cash, Quantity = 12500, Icon = "Cash_01" }] };

        tile.SetRewardData(offer, string.Empty);
        // The same offer is set again, so a tile that only added items would hold two copies.
        tile.SetRewardData(offer, string.Empty);
        Runtime.Tick(0.02f);

        // Counted one frame after the second call, by which time the earlier copy must be gone.
        var copy = Assert.Single(Enumerable.Range(0, tile._rewardLayout.childCount).Select(tile._rewardLayout.GetChild));
        Assert.Equal("x12,500", copy.GetComponentInChildren<Text>()!.text);
        Assert.Equal(new System.Numerics.Vector3(0.5f), copy.localScale);
    }

    /// <summary>
    /// The tiers start at 0, 100 and 250. 95 + 10 = 105 is 5 into the 150 of the second tier. 240 +
    /// 20 = 260 passes the last tier, so the text stops at 150/150. A start at 300 is already past
    /// it and shows tier 3 from the full bar.
    /// </summary>
    [Theory]
    [InlineData(95, 10, "5/150", "2")]
    [InlineData(240, 20, "150/150", "2")]
    [InlineData(300, 5, "150/150", "3")]
    public void Tokens_count_into_the_tiers_and_stop_at_the_last(int before, int gain, string last, string tier)
    {
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 1, Counter = 4 };
        MetaData.SeasonPass = new SeasonPassDataModel
        {
            Seasons = [new Assets.DataModels.Season { SeasonNumber = 1, Rewards = [Tier(0), Tier(100), Tier(250)] }],
        };
        var card = new GameObject("Tokens").AddComponent<EndScreenTokens>();
        card._progressText = Label(card.gameObject, "Progress");
        card._currentTierNumber = Label(card.gameObject, "Tier");
        var finished = false;
        card.OnAnimationFinish += () => finished = true;

        card.SetData(gain, before);
        var shown = new List<string> { card._progressText.text };
        card.StartContentAnimation();
        // Ends as soon as the card reports that it has finished, or after 2000 ticks of 0.01,
        // which is 20 seconds, so a card that never finishes fails the assert below instead of
        // hanging.
        for (var i = 0; i < 2000 && !finished; i++)
        {
            Runtime.Tick(0.01f);
            // Records changes only, so the list holds each step once however many frames it stays
            // up.
            if (shown[^1] != card._progressText.text)
                shown.Add(card._progressText.text);
        }

        Assert.True(finished);
        Assert.Equal((last, tier), (shown[^1], card._currentTierNumber.text));
        // The counter goes from 99/100 straight to 0/150; a full 100/100 is never shown.
        if (before == 95)
            Assert.Equal(["95/100", "96/100", "97/100", "98/100", "99/100", "0/150", "1/150", "2/150", "3/150", "4/150", "5/150"], shown);
    }

    [Theory]
    [InlineData(0, 14, "14/125", "0", "1")]
    [InlineData(120, 10, "5/150", "1", "2")]
    public void Tokens_below_the_shipped_seasons_first_tier_count_up_towards_it_from_none(int before, int gain, string last, string tier, string next)
    {
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 1, Counter = 1 };
        // Reads the season from the game's own configuration, whose first tier lies above zero,
        // unlike the tiers built by hand above. The cases show it at 125: 120 + 10 = 130 is 5 into
        // the next 150.
        MetaData.SeasonPass = JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")))["SeasonPass"]!.ToObject<SeasonPassDataModel>();
        var card = new GameObject("Tokens").AddComponent<EndScreenTokens>();
        card._progressText = Label(card.gameObject, "Progress");
        card._currentTierNumber = Label(card.gameObject, "Tier");
        card._nextTierNumber = Label(card.gameObject, "Next");
        var finished = false;
        card.OnAnimationFinish += () => finished = true;

        card.SetData(gain, before);
        var first = card._progressText.text;
        card.StartContentAnimation();
        for (var i = 0; i < 2000 && !finished; i++)
            Runtime.Tick(0.01f);

        Assert.True(finished);
        // Below the first tier, the starting text must not be a negative count.
        Assert.False(first.StartsWith('-'), first);
        Assert.Equal((last, tier, next), (card._progressText.text, card._currentTierNumber.text, card._nextTierNumber.text));
    }

    static SeasonTimelineValue Tier(int tokens) => new() { Value = tokens, Pass = [new Rewards { Cash = 1000 + tokens }] };

    [Fact]
    public void The_mission_result_writes_challenge_progress_and_shows_only_modified_challenges_skipping_unknown_ones()
    {
        ChallengeFixture.Saved((1, 2, ChallengeStatus.Active), (3, 0, ChallengeStatus.Active));
        var card = new GameObject("Challenges").AddComponent<EndScreenChallenge>();
        // One modified challenge, one unmodified and one that is not in the profile.
        var reported = new List<BackendService.Data>
        {
            Result(1, 2, 10, true),
            Result(3, 0, 3, false),
            Result(99, 0, 1, true),
        };

        var shown = card.SetData(reported);

        // Only challenge 1 counts as shown: 3 is not modified, and 99 is skipped with a warning.
        Assert.Equal(1, shown);
        // Challenge 3 moves from 0 to 3 although it is not shown, so progress is written whether
        // or not a challenge is marked as modified.
        Assert.Equal([10, 3], Data.Player.Challenges.Select(c => c.CurrentStep));
        Assert.Equal([10, 3], ChallengeControl.PlayerChallenges!.Select(c => c.CurrentStep));
        Assert.Contains(fixture.Log.Warnings, w => w.Contains("challenge 99"));
    }

    [Fact]
    public void A_challenge_result_without_a_required_key_fails()
    {
        ChallengeFixture.Saved((1, 2, ChallengeStatus.Active));
        var card = new GameObject("Challenges").AddComponent<EndScreenChallenge>();
        // Compared with Result's JSON, NewStep and ReloadDate are missing.
        var reported = BackendService.GSObject.FromJson("""{"ID":1,"OldStep":2,"Limit":10,"Status":"Active","Modified":true}""")!;

        Assert.Throws<InvalidDataException>(() => card.SetData([reported]));
    }

    /// <summary>
    /// With two dollar signs only doubled braces are placeholders, so single braces stay as JSON.
    /// The flag is spelled out because C# would print True, which is not valid JSON.
    /// </summary>
    static BackendService.Data Result(int id, int oldStep, int newStep, bool modified) =>
        BackendService.GSObject.FromJson($$"""{"ID":{{id}},"OldStep":{{oldStep}},"NewStep":{{newStep}},"Limit":10,"Status":"Active","ReloadDate":"","Modified":{{(modified ? "true" : "false")}}}""")!;
}
