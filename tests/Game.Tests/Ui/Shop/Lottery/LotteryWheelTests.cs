/*
 * Drives the lucky wheel panel of the shipped menu through clicks and counted frames. The
 * constructor builds the menu with a stepped clock in AppPaused and opens the panel. Two kinds of
 * time are in play: crate opening follows the stepped clock and needs Settle afterwards to show,
 * while the spin and the messages advance with engine ticks. Dispose puts the device clock back,
 * because AppPaused.Clock is static and would leak into other tests.
 */
using Engine;
using Engine.UI;
using Lottery;
using State = Enumerations.CrateState;

using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped lucky wheel opened from the safehouse: its crate list on the device clock, the spin that waits for a
/// free slot, the stop, the slow-down onto the drawn segment, and the odds the list's authored values give.
/// </summary>
public sealed class LotteryWheelTests : IDisposable
{
    const string Panel = "Canvas/LotteryPanel";

    readonly ShippedMenuBed bed;
    readonly SteppedClock clock = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the real clock and not the
    /// stepped one.
    /// </summary>
    readonly TimeProvider deviceClock = AppPaused.Clock;

    public LotteryWheelTests()
    {
        bed = new ShippedMenuBed(() => AppPaused.Clock = clock);
        Click("LotteryButton");
    }

    public void Dispose()
    {
        AppPaused.Clock = deviceClock;
        bed.Dispose();
    }

    static Crate Slot(int index) => GameObject.Find($"{Panel}/CrateList/LotteryCrate{index}")!.GetComponent<Crate>()!;

    static string RewardText => GameObject.Find($"{Panel}/RewardText")!.GetComponent<Text>()!.text;

    static Button SpinButton => GameObject.Find($"{Panel}/LotterySpinButton")!.GetComponent<Button>()!;

    static string Label(string button) => GameObject.Find($"{Panel}/{button}/Label")!.GetComponent<Text>()!.text;

    /// <summary>
    /// Slot 0 goes from Locked to Openning to Opened to Empty, one click starting the timer and a
    /// second one collecting.
    /// </summary>
    [Fact]
    public void A_locked_crate_opens_for_its_types_time_while_the_others_wait_and_an_opened_one_leaves_its_slot_empty()
    {
        Assert.Equal("LotteryPanel", UI_PanelControlWithFade.CurrentPanel);
        Click("LotteryCrate0");
        Assert.Equal(State.Openning, Slot(0).State);

        Click("LotteryCrate1");
        Assert.Equal((State.Locked, "another crate is openning, try again later!"), (Slot(1).State, RewardText));
        // The refusal message is temporary: after 150 frames the text is empty again, while slot 0
        // goes on opening.
        EngineSandbox.Tick(150, Frame);
        Assert.Equal("", RewardText);

        // The bronze crate's authored 10 s, read from the filled map rather than an empty one.
        clock.Advance(TimeSpan.FromSeconds(9));
        Settle();
        Assert.Equal(State.Openning, Slot(0).State);
        // Brings the total to 10.5 seconds, just past the bronze crate's 10; at 9 it still had to
        // be Openning.
        clock.Advance(TimeSpan.FromSeconds(1.5));
        Settle();
        Assert.Equal(State.Opened, Slot(0).State);

        Click("LotteryCrate0");
        Assert.Equal((State.Empty, "You opened Skull Crate Bronze crate and got an item"), (Slot(0).State, RewardText));
        Assert.False(Slot(0)._image!.gameObject.activeSelf);
    }

    [Fact]
    public void With_every_slot_full_the_wheel_refuses_to_spin_and_warns_each_idle_frame()
    {
        Assert.True(SpinButton.interactable);
        // Locking this slot takes the last free one, which is what turns the spin button off.
        Slot(3).State = State.Locked;
        Settle();

        Assert.False(SpinButton.interactable);
        Assert.Equal(0.5f, SpinButton.GetComponent<Image>()!.color.a);
        Assert.StartsWith("Your safehouses are full.", RewardText);
        // The warning has to be still there 50 frames on, as the slots stay full.
        EngineSandbox.Tick(50, Frame);
        Assert.StartsWith("Your safehouses are full.", RewardText);
    }

    [Fact]
    public void A_spin_left_alone_offers_stop_after_a_second_slows_down_after_three_and_lands_on_the_prize_it_shows()
    {
        var spin = GameObject.Find(Panel)!.GetComponent<LotterySpin>()!;
        // The frame counts below add up from this call: 45 is before the stop is offered, 55 after
        // it, and at 155 the button is locked again because the wheel has begun to slow down by
        // itself.
        spin.ButtonClicked();
        EngineSandbox.Tick(45, Frame);
        Assert.Equal(("SPIN", false), (Label("LotterySpinButton"), SpinButton.interactable));
        EngineSandbox.Tick(10, Frame);
        Assert.Equal(("STOP", true), (Label("LotterySpinButton"), SpinButton.interactable));
        Assert.False(GameObject.Find($"{Panel}/LotteryContinueButton")!.GetComponent<Button>()!.interactable);

        EngineSandbox.Tick(100, Frame);
        Assert.False(SpinButton.interactable);
        EngineSandbox.Tick(400, Frame);
        var reward = GameObject.Find($"{Panel}/WheelPrize")!;

        Assert.Equal("COLLECT", Label("LotteryContinueButton"));
        Assert.True(reward.activeSelf);
        var segment = GameObject.Find($"{Panel}/Wheel/Segment{spin.RewardIndex}")!.GetComponent<Image>()!;
        // Compares the sprite objects themselves, so the prize shown must be the picture on the
        // segment that RewardIndex names.
        Assert.Same(segment.sprite, reward.GetComponent<Image>()!.sprite);
        var angle = GameObject.Find($"{Panel}/Wheel")!.transform.localEulerAngles.Z;
        // Segments are 36 degrees apart, so index 3 is centred on 108. The 12.5 allowed on either
        // side is under half a segment (18), and a stop on a neighbouring segment cannot pass.
        Assert.InRange(Math.Abs(MathUtil.DeltaAngle(angle, spin.RewardIndex * 36f)), 0f, 12.5f);

        Click("LotteryContinueButton");
        Assert.Equal("SafeHouse", UI_PanelControlWithFade.CurrentPanel);
    }

    /// <summary>
    /// Segment 0 is in none of the rows, and the three sets share no segment, so a draw made with
    /// the wrong odds shows up.
    /// </summary>
    [Theory]
    [InlineData(100, 100, new[] { 1, 4, 6, 8 })]
    [InlineData(100, 0, new[] { 2, 5, 9 })]
    [InlineData(0, 0, new[] { 3, 7 })]
    public void The_draw_lands_on_the_segments_of_the_gold_and_silver_odds(int gold, int silver, int[] segments)
    {
        // Silver is passed before gold here, the reverse of the row's column order.
        CratesContainer.SetCrateProbabilities(0, silver, gold, 0);
        GameRandom.InitState(7);

        var drawn = Enumerable.Range(0, 2000).Select(_ => CratesContainer.GetRewardIndex()).ToList();

        // Strays are filtered out first, so this proves that every expected segment was drawn at
        // least once; the next check limits the strays to 10 of 2000.
        Assert.Equal(segments, drawn.Distinct().Order().Where(segments.Contains));
        Assert.True(drawn.Count(segments.Contains) >= 1990, $"{drawn.Count(segments.Contains)} of 2000 draws on {string.Join(",", segments)}");
    }
}
