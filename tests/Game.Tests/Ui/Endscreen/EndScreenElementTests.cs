/*
 * Checks how the end-screen cards count experience, cash, reputation and challenge progress up to
 * their final values. A card first gets its numbers through SetData, then its animation is started
 * and the clock ticked until OnAnimationFinish fires. Play does this for most tests and returns
 * the distinct values shown on the way, so their number gives the step count. The experience card
 * relies on the level table in MetaData.Upgrades, which the constructor fills and Dispose clears.
 */
using Assets.DataModels;
using Engine;
using Engine.UI;

namespace Game.Tests.EndScreen;

/// <summary>The end-screen cards counting their results in on a stepped clock.</summary>
public sealed class EndScreenElementTests : IDisposable
{
    const float Frame = 0.01f;
    readonly EngineSandbox engine = new();

    public EndScreenElementTests()
    {
        // Level 1 takes 100 experience and level 2 takes 200. Level 3 has no amount set, which
        // makes it the top level in these tests.
        MetaData.Upgrades = new UpgradesDataModel
        {
            CharacterLevel = [new XpToLevelUp { CharacterLevel = 1, XpToNextLevel = 100 }, new XpToLevelUp { CharacterLevel = 2, XpToNextLevel = 200 }, new XpToLevelUp { CharacterLevel = 3 }],
        };
        // Built from the list so that both hold the same entries; a level number listed twice
        // would throw here.
        MetaData.Upgrades.CharacterLevelDic = MetaData.Upgrades.CharacterLevel.ToDictionary(l => l.CharacterLevel);
    }

    public void Dispose()
    {
        MetaData.Upgrades = null;
        engine.Dispose();
    }

    static Text Label(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.AddComponent<RectTransform>();
        return child.AddComponent<Text>();
    }

    static Image Fill(GameObject parent)
    {
        var child = new GameObject("Fill");
        child.transform.SetParent(parent.transform, false);
        child.AddComponent<RectTransform>();
        return child.AddComponent<Image>();
    }

    // Plays the card's content, noting every new value the watched text or bar shows, until the card finishes.
    static List<string> Play(EndScreenElementBase element, Func<string> watched, int maxFrames = 5000)
    {
        // Each call has its own counter. The handler stays subscribed when a test plays the same
        // card twice, but it then only raises the old counter.
        var finished = 0;
        element.OnAnimationFinish += () => finished++;
        // The value before the start is the first entry, so the number of steps is the count less
        // one.
        var seen = new List<string> { watched() };
        element.StartContentAnimation();
        // Gives up after 5000 frames, 50 simulated seconds by default; the check after the loop
        // then fails because finished is still 0.
        for (var i = 0; i < maxFrames && finished == 0; i++)
        {
            Runtime.Tick(Frame);
            if (watched() != seen[^1])
                seen.Add(watched());
        }
        Assert.Equal(1, finished);
        return seen;
    }

    /// <summary>
    /// A gain of 8 moves in steps of 0.5, giving 16, and a gain of 100 in steps of 10, giving 10.
    /// The bar is watched because its fill shows the half steps.
    /// </summary>
    [Fact]
    public void A_gain_of_8_counts_in_16_half_steps_and_100_in_10_steps()
    {
        var card = new GameObject("Experience").AddComponent<EndScreenExperience>();
        card._progressBarFillImage = Fill(card.gameObject);
        card._expNumberText = Label(card.gameObject, "Exp");

        card.SetData(0, 8, 1);
        var small = Play(card, () => card._progressBarFillImage.fillAmount.ToString());
        var afterSmall = card._expNumberText.text;
        card.SetData(0, 100, 2);
        var large = Play(card, () => card._progressBarFillImage.fillAmount.ToString());

        Assert.Equal(16, small.Count - 1);
        Assert.Equal("8/100", afterSmall);
        Assert.Equal(10, large.Count - 1);
        Assert.Equal("100/200", card._expNumberText.text);
    }

    [Fact]
    public void A_gain_crossing_a_level_restarts_the_bar_with_the_overshoot_and_the_top_level_stops_it()
    {
        var card = new GameObject("Experience").AddComponent<EndScreenExperience>();
        card._expNumberText = Label(card.gameObject, "Exp");
        card._levelNumberText = Label(card.gameObject, "Level");

        // 90 + 30 = 120 passes the 100 of level 1, so the bar starts again at 0/200 and ends with
        // the overshoot of 20 on level 2.
        card.SetData(90, 30, 1);
        var shown = Play(card, () => card._expNumberText.text);

        Assert.Contains("0/200", shown);
        Assert.Equal("20/200", shown[^1]);
        Assert.Equal("2", card._levelNumberText.text);

        // 150 + 500 = 650 is far beyond the 200 of level 2. Level 3 has nothing further to fill,
        // so the text rests at 200/200 and the rest of the gain is not shown.
        card.SetData(150, 500, 2);
        shown = Play(card, () => card._expNumberText.text);
        Assert.Equal(("200/200", "3"), (shown[^1], card._levelNumberText.text));
    }

    [Fact]
    public void The_top_level_with_nothing_gained_reads_max_level_and_finishes_at_once()
    {
        var card = new GameObject("Experience").AddComponent<EndScreenExperience>();
        card._expNumberText = Label(card.gameObject, "Exp");
        card._expGainNumberText = Label(card.gameObject, "Gain");
        var finished = false;
        card.OnAnimationFinish += () => finished = true;

        card.SetData(0, 0, 3);
        // No tick follows, so the finish event has to fire inside this call; the handler must
        // therefore be subscribed before it.
        card.StartContentAnimation();

        Assert.Equal(("MAX LEVEL", string.Empty, true), (card._expNumberText.text, card._expGainNumberText.text, finished));
    }

    /// <summary>
    /// Each call to ScaleObject is one step of 0.1 down from 1.5. The sixth call reaches 1, the
    /// seventh stays there, and the eighth begins again at 1.5.
    /// </summary>
    [Fact]
    public void The_pop_falls_from_one_and_a_half_to_one_then_starts_again()
    {
        var card = new GameObject("Card").AddComponent<EndScreenElementBase>();
        var target = new GameObject("Number").transform;
        var scales = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            card.ScaleObject(target, false);
            // Rounding to two decimals hides the float error that repeated steps of 0.1 build up.
            scales.Add(MathF.Round(target.localScale.X, 2));
        }
        Assert.Equal([1.5f, 1.4f, 1.3f, 1.2f, 1.1f, 1.0f, 1f, 1.5f], scales);
    }

    /// <summary>
    /// 3000 goes up by 200 a step for fifteen steps. Amounts under fifteen go up by 1, so 14 takes
    /// 14 steps and 1 takes a single one.
    /// </summary>
    [Theory]
    [InlineData(3000, 15)]
    [InlineData(14, 14)]
    [InlineData(1, 1)]
    public void Cash_counts_up_in_fifteen_steps_and_small_amounts_one_by_one(int cash, int steps)
    {
        var card = new GameObject("Reward").AddComponent<EndScreenReward>();
        card._casheCashAmount = Label(card.gameObject, "Cash");
        card.SetData(cash, 0, false, false);

        var shown = Play(card, () => card._casheCashAmount.text);

        Assert.Equal(steps, shown.Count - 1);
        Assert.Equal("+ " + cash.ToString("n0"), shown[^1]);
    }

    [Fact]
    public void The_cash_of_an_ad_counts_on_from_the_shown_total_and_reputation_counts_after_the_cash()
    {
        var card = new GameObject("Reward").AddComponent<EndScreenReward>();
        card._casheCashAmount = Label(card.gameObject, "Cash");
        card._reputationPointsAddedText = Label(card.gameObject, "Reputation");
        card.SetData(3000, 5, false, false);
        // Runs the first count to its end, reputation included, so the cash already shows 3,000
        // when the ad reward is added.
        Play(card, () => card._reputationPointsAddedText.text);

        // SetCashAfterAd takes no argument, so the new total has to be in this static field before
        // the call.
        EndScreenPanelV2.InstantReward = 6000;
        card.SetCashAfterAd();
        var shown = new List<string>();
        for (var i = 0; i < 200; i++)
        {
            Runtime.Tick(Frame);
            if (shown.Count == 0 || shown[^1] != card._casheCashAmount.text)
                shown.Add(card._casheCashAmount.text);
        }

        Assert.Equal("+5", card._reputationPointsAddedText.text);
        Assert.Equal("+ 3,200", shown[1]);
        Assert.Equal("+ 6,000", shown[^1]);
        // The starting 3,000 plus fifteen steps of 200 makes 16 texts, which shows that the count
        // did not start again from zero.
        Assert.Equal(16, shown.Count);
    }

    [Fact]
    public void A_challenge_from_3_to_10_of_10_counts_one_by_one_and_shows_its_badge()
    {
        var card = new GameObject("Challenge").AddComponent<EndScreenChallengeElement>();
        card._progressText = Label(card.gameObject, "Progress");
        card._challengeCompleteAnimator = new GameObject("Badge");
        // The gain is 10 - 3 = 7, and a tenth of it, 0.7, rounds to a step of 1, hence the seven
        // single steps expected below.
        card.SetData([new ChallengeData("Kill cops", "", "Money_Icon_64", "x 500", 3, 10, 10, 5)]);
        var finished = false;
        card.OnAnimationFinish += () => finished = true;
        var shown = new List<string> { card._progressText.text };
        var badge = card._challengeCompleteAnimator.activeSelf;

        card.PlayAnimation();
        for (var i = 0; i < 1000 && !finished; i++)
        {
            Runtime.Tick(Frame);
            if (shown[^1] != card._progressText.text)
                shown.Add(card._progressText.text);
            // Collects the badge's state over all frames, so it is enough that the badge was
            // active at some point, even if it is hidden again by the end.
            badge |= card._challengeCompleteAnimator.activeSelf;
        }

        Assert.Equal(["3/10", "4/10", "5/10", "6/10", "7/10", "8/10", "9/10", "10/10"], shown);
        Assert.True(finished && badge);
    }

    /// <summary>
    /// The halves show the rounding: 25 gives 2.5 and goes down to 2, while 35 gives 3.5 and goes
    /// up to 4. A gain of 9 gives 0.9, which becomes 1.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(100, 10)]
    [InlineData(25, 2)]
    [InlineData(35, 4)]
    public void A_challenge_bar_steps_by_a_tenth_of_the_gain_rounded_half_to_even(int gained, int step) =>
        Assert.Equal(step, EndScreenChallengeElement.GetProgressStep(gained));
}
