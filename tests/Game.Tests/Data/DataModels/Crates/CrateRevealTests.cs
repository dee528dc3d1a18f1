using Engine;
using Engine.UI;
using Engine.InputSystem.Scripting;
using static Enumerations;

namespace Game.Tests.Menu;

/// <summary>
/// The reveal on the shipped menu's reward screen: a crate's currency cards come before its items, three to a row;
/// taps turn one card each only once all have appeared, a tap within a second of the last turn does nothing, and the
/// cards' leaving returns the menu to the safehouse. The card of the shipped template counts up once turned.
/// </summary>
public sealed class CrateRevealTests : IDisposable
{
    const float Frame = ShippedMenuBed.Frame;

    readonly ShippedMenuBed menu = new();

    public void Dispose() => menu.Dispose();

    static void Run(float seconds) => EngineSandbox.Tick((int)MathF.Round(seconds / Frame), Frame);

    static void Tap()
    {
        ScriptRunner.Run(new PlayScript { step = Frame, duration = 0.1f, events = [new PlayScriptEvent { at = 0.02f, key = "Mouse0", hold = 0.04f }] });
    }

    static ShowCard Reveal => GameObject.FindObjectsOfType<ShowCard>(true).Single();

    static CardInCrate Item(int i) => new()
    {
        Name = "Card_" + i, CardType = CardRarity.Rare, ItemType = ItemType.Primary, NumberOfCards = 2, CurrentLevelOfItem = 1,
        NumberOfCardsPlayerHave = 1, NumberOfCardsForNextLevel = 4,
    };

    static void OpenReward(params RewardToShow[] rewards)
    {
        EquipItem.LastScreenBeforeCrate = LastScreen.Safehouse;
        ViewControl.Control!.ShowReward([.. rewards], null);
        Run(0.2f);
    }

    [Fact]
    public void A_crate_shows_its_cash_and_tokens_first_in_rows_of_three_and_taps_turn_then_send_the_cards_away()
    {
        OpenReward(new InsideCrateModel { CrateType = CrateType.Silver, SafeHouseCash = 500, SafeHouseTokens = 20, CardsInCrate = [.. Enumerable.Range(0, 8).Select(Item)] });
        var reveal = Reveal;
        Assert.True(ShowCard.ShowRewardInProgress);
        Assert.Equal([3, 3, 4], reveal.Rows.Select(r => r.transform.childCount));
        var kinds = reveal.Rows.SelectMany(r => Enumerable.Range(0, r.transform.childCount).Select(i => r.transform.GetChild(i)))
            .Select(c => c.GetComponent<CardPopUpButton>()!.Kind).ToList();
        Assert.Equal([CardPopUpButton.RewardType.Cash, CardPopUpButton.RewardType.Tokens], kinds.Take(2));
        Assert.All(kinds.Skip(2), k => Assert.Equal(CardPopUpButton.RewardType.Card, k));

        // Cards still appearing: a tap turns none.
        Tap();
        Assert.Empty(reveal.CardsToHide);
        // The first card follows the crate's lid, 1.5 s after the crate came; then one every 0.2 s.
        Run(3.3f);
        Assert.Equal(ShowCard.CardsState.flip, reveal.State);
        for (var i = 0; i < 10; i++)
            Tap();
        Assert.Equal((ShowCard.CardsState.canHide, 10), (reveal.State, reveal.CardsToHide.Count));
        Tap();
        Assert.Equal(ShowCard.CardsState.canHide, reveal.State);

        Run(1f);
        Tap();
        Run(1.5f);
        Assert.Equal(ShowCard.CardsState.finished, reveal.State);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("SafeHouse"));
        Assert.Empty(EquipItem.RewardsToShow!);
        Run(0.6f);
        Assert.False(ShowCard.ShowRewardInProgress);
    }

    [Fact]
    public void A_crate_with_nothing_in_it_ends_its_reveal_and_the_next_crate_follows()
    {
        OpenReward(new InsideCrateModel { CrateType = CrateType.Silver, CardsInCrate = [] },
            new InsideCrateModel { CrateType = CrateType.Gold, SafeHouseDiamonds = 3, CardsInCrate = [Item(1)] });

        var reveal = Reveal;
        Assert.Equal([2], reveal.Rows.Select(r => r.transform.childCount));
        Assert.Equal(CardPopUpButton.RewardType.Diamonds, reveal.Rows[0].transform.GetChild(0).GetComponent<CardPopUpButton>()!.Kind);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("Reward"));
    }

    static bool CrateStageLit =>
        ResourceManagerUI.Instance!.previrewObjectSetup!.LightAndCameras.Single(p => p.Name == RewardScreen.CratePreset).Light!.activeSelf;

    static float[] BesideCrateX => [.. new[] { "CardRows", "Hint" }.Select(n => GameObject.Find("Canvas/Reward/" + n)!.GetComponent<RectTransform>()!.anchoredPosition.X)];

    [Fact]
    public void A_card_given_alone_stands_centred_without_the_crate_stage_which_a_following_crate_brings_back()
    {
        OpenReward(ShowCard.GetDiamondsCard(50), new InsideCrateModel { CrateType = CrateType.Silver, CardsInCrate = [Item(1)] });
        Assert.False(CrateStageLit);
        Assert.Equal([0f, 0f], BesideCrateX);

        Run(0.4f);
        Tap();
        Run(1.1f);
        Tap();
        Run(0.5f);
        Assert.Equal(CardPopUpButton.RewardType.Card, Reveal.Rows.Single().transform.GetChild(0).GetComponent<CardPopUpButton>()!.Kind);
        Assert.True(CrateStageLit);
        Assert.All(BesideCrateX, x => Assert.True(x > 0f));
    }

    [Theory]
    [InlineData(ItemType.Diamonds, "Diamonds")]
    [InlineData(ItemType.Cash, "Loot")]
    [InlineData(ItemType.Primary, "Loot")]
    public void A_face_down_card_shows_diamonds_only_for_diamonds(ItemType type, string mark)
    {
        var copy = GameObject.Instantiate(Resources.Load<GameObject>("UiElements/RewardCard")!, GameObject.Find("Canvas")!.transform);
        var card = copy.GetComponent<CardPopUpButton>()!;
        card.SwitchCardNew(new CardInCrate { Name = "Rifle", ItemType = type, CardType = CardRarity.Common, NumberOfCards = 5 });

        Assert.Equal(mark, card.BackMark!.sprite!.name);
    }

    [Fact]
    public void A_reveal_started_just_after_an_empty_list_keeps_its_flag()
    {
        var reveal = Reveal;
        EquipItem.RewardsToShow = [];
        reveal.StartShowReward();
        Run(0.3f);
        EquipItem.RewardsToShow = [new CashReward { Cash = 100 }];
        reveal.StartShowReward();

        Run(0.4f);
        Assert.True(ShowCard.ShowRewardInProgress);
        Run(1.2f);
        Assert.False(ShowCard.ShowRewardInProgress);
    }

    [Theory]
    // Cash of 15 counts at 10 a second from 0.4 s after the turn; 12 cards onto 3 of 10 likewise, filling the upgrade bar.
    [InlineData(ItemType.Cash, 15, 0, 0, 1.4f, 10, 15)]
    [InlineData(ItemType.Primary, 12, 3, 10, 0.9f, 8, 15)]
    // A thousand diamonds count at 500 a second.
    [InlineData(ItemType.Diamonds, 1000, 0, 0, 1.4f, 500, 1000)]
    public void A_turned_card_counts_up_at_its_kinds_pace(ItemType type, int amount, int have, int need, float after, int midway, int end)
    {
        var copy = GameObject.Instantiate(Resources.Load<GameObject>("UiElements/RewardCard")!, GameObject.Find("Canvas")!.transform);
        var card = copy.GetComponent<CardPopUpButton>()!;
        card.SwitchCardNew(new CardInCrate { Name = "Rifle", ItemType = type, CardType = CardRarity.Common, NumberOfCards = amount, NumberOfCardsPlayerHave = have, NumberOfCardsForNextLevel = need });
        card.UpdateData();

        Run(after);
        Assert.InRange(card.CurrentReward, midway - 1, midway + 1);
        Run(3f);
        Assert.Equal(end, card.CurrentReward);
        if (type == ItemType.Primary)
            Assert.True(card.BarImageUpgrade!.enabled);
    }

    [Theory]
    // Tier thresholds 0, 50 and 120 and a card of 30 tokens.
    [InlineData(100, 50, 120)]
    [InlineData(60, 0, 50)]
    [InlineData(20, 0, 50)]
    [InlineData(130, 50, 50)]
    [InlineData(160, 120, 120)]
    public void A_token_card_counts_within_the_tier_the_tokens_reached_or_the_one_they_completed(int points, int start, int next)
    {
        var season = Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig;
        var pass = Assets.DataModels.MetaData.SeasonPass;
        try
        {
            Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig = new Assets.DataModels.RuntimeData.RuntimeSeasonDataModel { Current = 7 };
            Assets.DataModels.MetaData.SeasonPass = new Assets.DataModels.SeasonPassDataModel
            {
                Seasons = [new Assets.DataModels.Season { SeasonNumber = 7, Rewards = [.. new[] { 0, 50, 120 }.Select(v => new Assets.DataModels.SeasonTimelineValue { Value = v })] }],
            };
            Data.Player.SeasonRewards = new SeasonRewards();
            Data.Player.SeasonRewards.Current.Points = points;

            var card = ShowCard.GetCardTokens(30);

            Assert.Equal((start, next, 30, ItemType.Token), (card.NumberOfCardsPlayerHave, card.NumberOfCardsForNextLevel, card.NumberOfCards, card.ItemType));
        }
        finally
        {
            Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig = season;
            Assets.DataModels.MetaData.SeasonPass = pass;
        }
    }
}
