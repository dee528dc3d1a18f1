/*
 * Checks the weekly clan rewards from the bar and tile arithmetic up to claims answered by a
 * prepared backend. The constructor fills in the player, the clan and the collected steps but
 * loads no scene, so a test can still alter that data before OpenRewards loads the menu and clicks
 * through to the rewards tab. Claim tests first register the server's answer, then tap a tile, run
 * frames and compare the requests sent with the player's data. Much of the state is static, so
 * Dispose clears the clan settings and the toast hook before it releases the fixtures.
 */
using System.Numerics;
using Assets.DataModels.RuntimeData;
using Engine;
using Engine.UI;
using Game.Tests.Items;
using Game.Tests.Profile;
using Game.Tests.Requests;
using Game.Tests.Scene;
using static Enumerations;

namespace Game.Tests.Clan;

/// <summary>
/// The clan screen's weekly rewards tab and card request button on the shipped menu, over the shipped first reward
/// week (250, 750 and 1,500 reputation), for a leader whose clan stands at 900 with the first step collected.
/// </summary>
public sealed class ClanRewardTests : IDisposable
{
    const float Frame = 0.02f;
    const string Me = "me-id";
    static readonly DateTime Now = new(2026, 12, 29, 20, 0, 30, DateTimeKind.Utc);

    // The items first: the scene's fresh engine empties the configuration, which is then taken in again.
    readonly ItemsFixture items = new();
    readonly SceneFixture fixture = new();
    readonly RecordingBackend backend = new() { SignedIn = true };
    readonly List<string> toasts = [];

    public ClanRewardTests()
    {
        items.LoadConfiguration();
        TutorialProfile.Set(false);
        BackendService.Backend = backend;
        Data.ServerTime = Now;
        Data.Player.PlayerID = Me;
        // One member object serves as both the list's entry and the player himself, so the two
        // cannot drift apart.
        var me = new Custom_GS_Data.Member { ID = Me, Name = "Max", Role = ClanRole.Leader };
        Data.Player.Clan = new() { ID = "clan-1", Name = "Vault Crew", WeekReputation = 900, Members = [me], Me = me };
        // Collected steps are stored by zero-based index, so 0 is the step at 250.
        Data.Player.ClanRewards = new Custom_GS_Data.ClanRewardsParameters { Rewards = [0] };
        Data.Player.ClanRestrictions = new ClanRestrictions();
        InfoMessageControl.Shown = toasts.Add;
    }

    public void Dispose()
    {
        RuntimeData.Clan = null;
        InfoMessageControl.Shown = null;
        // The fixtures are released in the reverse order of their creation, the scene before the
        // items it was built over.
        fixture.Dispose();
        items.Dispose();
    }

    static void Settle() => EngineSandbox.Tick(30, Frame);

    static ClanPanel OpenRewards()
    {
        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        Settle();
        // The reward week is set once the menu has settled and before the clan button is clicked,
        // so the screen opens onto week 1 with its reset two days ahead.
        RuntimeData.Clan = new RuntimeClanSettingsDataModel { RewardWeek = 1, NextResetDate = Now.AddDays(2) };
        GameObject.Find("SafeHouse/ClanButton")!.GetComponent<Button>()!.onClick.Invoke();
        Settle();
        GameObject.Find("Clan/Tabs/ClanReward")!.GetComponent<Button>()!.onClick.Invoke();
        Settle();
        return GameObject.FindObjectOfType<ClanPanel>()!;
    }

    static UISpecialOffer Step(int threshold, ClanRewardState state) => new() { ClanRewardReputation = threshold, clanRewardState = state };

    /// <summary>
    /// Each row gives the steps as state:threshold pairs, the reputation, whether the player is a
    /// locked new member, and the expected lower and upper ends of the bar.
    /// </summary>
    public static TheoryData<string, int, bool, int, int> Bars => new()
    {
        // The step in progress, and the first one from zero.
        { "CanCollect:250 InProgress:750 Locked:1500", 300, false, 250, 750 },
        { "InProgress:250 Locked:750", 100, false, 0, 250 },
        // Past every threshold the bar spans the last two steps; a lone step runs from zero.
        { "CanCollect:250 CanCollect:750", 900, false, 250, 750 },
        { "CanCollect:250", 900, false, 0, 250 },
        { "", 0, false, 0, 0 },
        // A new member's bar aims at the first step at or above the reputation, the earlier of equal ones, else the last.
        { "Restricted:250 Restricted:750 Restricted:750", 600, true, 250, 750 },
        { "Restricted:250 Restricted:750", 750, true, 250, 750 },
        { "Restricted:250 Restricted:750", 2000, true, 250, 750 },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void The_bar_runs_between_the_thresholds_around_its_target_step(string steps, int reputation, bool locked, int previous, int next)
    {
        // Empty parts are dropped, so the empty string gives an empty list, for which the range is
        // 0 to 0, and not a parse error.
        var list = steps.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => s.Split(':')).Select(p => Step(int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), Enum.Parse<ClanRewardState>(p[0]))).ToList();

        Assert.Equal((previous, next), ClanPanel.BarRange(list, reputation, locked));
    }

    /// <summary>
    /// Columns are 254 apart and rows 292, starting from (10, -10). Index 13 is column 1 of row 3:
    /// x is 10 + 254 = 264 and y is -10 - 3 * 292 = -886.
    /// </summary>
    [Theory]
    [InlineData(0, 10f, -10f)]
    [InlineData(3, 772f, -10f)]
    [InlineData(4, 10f, -302f)]
    [InlineData(13, 264f, -886f)]
    public void Tiles_stand_four_to_a_row(int index, float x, float y) =>
        Assert.Equal(new Vector2(x, y), ClanPanel.TilePosition(index));

    [Fact]
    public void The_rewards_tab_shows_each_step_by_its_state_and_announces_a_new_week_once()
    {
        // The number of the last announced week is kept in the key-value store, so a leftover from
        // an earlier run would suppress the notice.
        KeyValueStore.DeleteKey("Week");
        var screen = OpenRewards();

        Assert.Equal("RewardPanel", screen.ShownSubPanel);
        // Step 0 is already collected, 900 has passed 750 so the second can be claimed, and 1,500
        // is still ahead.
        Assert.Equal([ClanRewardState.Collected, ClanRewardState.CanCollect, ClanRewardState.InProgress], screen.RewardTiles.Select(t => t.ClanRewardState));
        // The bar spans 750 to 1,500, so 900 fills (900 - 750) / 750 = 0.2 of it.
        Assert.Equal(0.2f, screen.RewardBar!.fillAmount, 3);
        Assert.Equal("1,500", screen.NextStepText!.text);
        Assert.Equal("900", screen.WeekReputationText!.text);
        Assert.Equal(886f, screen.RewardGrid!.sizeDelta.Y);
        Assert.Equal(new Vector2(264f, -10f), screen.RewardTiles[1].GetComponent<RectTransform>()!.anchoredPosition);
        var notice = GameObject.FindObjectOfType<MessagePopupPanel>(true)!;
        Assert.True(notice.IsActive, "the new week is announced");
        Assert.Equal(1, KeyValueStore.GetInt("Week"));

        // The notice has to be closed first, or the check below could not tell one left open from
        // one shown again.
        PopupController.Instance!.HideAll();
        Settle();
        screen.TurnOnReward();
        Settle();

        Assert.False(notice.IsActive, "the same week is announced once");
        Assert.Empty(fixture.Errors);
    }

    // The amounts sit over the dark track and, as the week fills, over the gold fill: each must stand out from both,
    // by its glyphs or by the outline round them.
    [Fact]
    public void The_bar_amounts_stand_out_from_the_track_and_from_the_fill_behind_them()
    {
        var screen = OpenRewards();
        var fill = screen.RewardBar!;
        var track = fill.transform.parent!.GetComponent<Image>()!;

        foreach (var amount in new[] { screen.WeekReputationText!, screen.NextStepText! })
        {
            var outline = amount.GetComponent<Outline>();
            // An outline helps only if it differs from the glyphs it surrounds, so that pair is
            // checked before either is compared with the background.
            if (outline.Exists())
                Assert.True(Contrast(amount.color, outline.effectColor) >= 4.5, $"the {amount.name} amount's outline is as light as its glyphs");
            // Both backgrounds are tried, because the fill grows beneath the amounts and either
            // colour may lie behind them.
            foreach (var (behind, colour) in new[] { ("track", track.color), ("fill", fill.color) })
            {
                // The outline's colour is first blended with the background by its alpha, as a
                // faint outline stands out less. Without an outline the second term is 1, the
                // lowest possible ratio, so the glyphs must reach 4.5 alone.
                var best = Math.Max(Contrast(amount.color, colour), outline.Exists() ? Contrast(Color.Lerp(colour, outline.effectColor, outline.effectColor.a), colour) : 1);
                Assert.True(best >= 4.5, $"the {amount.name} amount over the {behind} stands out by a contrast of only {best:0.0}");
            }
        }
    }

    // The contrast ratio of two colours by their relative luminance, from 1 (the same) to 21 (black on white).
    static double Contrast(Color a, Color b)
    {
        // Turns an sRGB channel from 0 to 1 back into linear light, which the luminance weights
        // require. Alpha is ignored, so a translucent colour has to be blended before it is passed
        // in.
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Color c) => 0.2126 * Channel(c.r) + 0.7152 * Channel(c.g) + 0.0722 * Channel(c.b);
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        // The added 0.05 keeps black from dividing by zero and sets the upper limit: 1.05 / 0.05 =
        // 21.
        return (light + 0.05) / (dark + 0.05);
    }

    [Fact]
    public void A_new_member_sees_every_step_locked_and_taps_tell_him_to_wait_for_reputation()
    {
        // Must come before the screen opens, since OpenRewards builds the tiles from the
        // restrictions it finds.
        Data.Player.ClanRestrictions = new ClanRestrictions { NewClanMemberTimer = Now.AddHours(5) };
        var screen = OpenRewards();

        Assert.All(screen.RewardTiles, t => Assert.Equal(ClanRewardState.Locked, t.ClanRewardState));
        // The new member's bar aims at the first step at or above 900, again 1,500, so it fills to
        // the same 0.2 as for a full member.
        Assert.Equal(0.2f, screen.RewardBar!.fillAmount, 3);
        screen.RewardTiles[0].OnCollectReward();
        Assert.Equal(LocalizationController.GetSingleText("Clan_Collect_Offshore"), toasts.Last());
        // The tap must be turned down on the device, before a claim goes to the server.
        Assert.DoesNotContain(backend.Sent, s => s.Key == "CLAN_UPDATE_REWARDS");
    }

    // The server's answer to the claim of the second step (a Gold crate and ten diamonds).
    void TheServerAnswers(string data) =>
        backend.Replies["CLAN_UPDATE_REWARDS"] = new(BackendService.GSObject.FromJson("""{"Rewards":[0,1],"data":{"PlayerCash":300,"PlayerDiamonds":20,""" + data + "}}"), false, null);

    [Fact]
    public void Collecting_a_step_records_it_on_the_server_then_grants_it_and_sends_a_failed_grant_save_again()
    {
        var screen = OpenRewards();
        // The text is spliced into the reply's data object after a comma, so it must be bare JSON
        // members without braces. The reply's Rewards list already includes step 1.
        TheServerAnswers(""" "ClaimSuccess":true,"Crates":[{"Type":"Gold","Cards":[{"Name":"Kestrel","NumberOfCards":7}],"SafeHouseCash":80,"DP":[]}],"Cards":[],"CardCash":0 """);
        // The player save is answered with an error, which is what makes the grant's save go out
        // again.
        backend.Replies["UPDATE_PLAYER"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"timeout"}"""));

        screen.RewardTiles[1].OnCollectReward();
        Settle();

        // Single also proves that the failed save does not repeat the claim itself.
        var recorded = backend.Sent.Single(s => s.Key == "CLAN_UPDATE_REWARDS").Payload;
        Assert.Contains("\"REWARD_INDEX\":1", recorded, StringComparison.Ordinal);
        Assert.Equal([0, 1], Data.Player.ClanRewards!.Rewards);
        // Two saves carry the season rewards: the first attempt and one resend.
        Assert.Equal(2, backend.Sent.Count(s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("SeasonRewards", StringComparison.Ordinal)));
        Assert.Equal(ClanRewardState.Collected, screen.RewardTiles[1].ClanRewardState);
        // The crate shows the server's cards, and the device rolls none of its own.
        Assert.Equal(7, Data.Item_Weapon_Primary["Kestrel"].NumberOfCards);
        Assert.Single(backend.Sent, s => s.Key == "CREDIT_PLAYER_DIAMONDS" && s.Payload.Contains("Data -> GiveClanReward() - 1/1", StringComparison.Ordinal));
    }

    // A step the server gave before (its answer lost to a restart) pays only its claimed credits, which the server
    // pays at most once; one it refuses pays nothing.
    [Theory]
    [InlineData(""" "ClaimSuccess":false,"Reason":"CLAIMED" """, 1)]
    [InlineData(""" "ClaimSuccess":false,"Reason":"NOT_REACHED" """, 0)]
    public void A_step_the_server_does_not_give_opens_no_crate(string answer, int credits)
    {
        var screen = OpenRewards();
        TheServerAnswers(answer);

        screen.RewardTiles[1].OnCollectReward();
        Settle();

        // The card may be absent or present with a count of zero, and either means that nothing
        // was granted.
        Assert.False(Data.Item_Weapon_Primary.ContainsKey("Kestrel") && Data.Item_Weapon_Primary["Kestrel"].NumberOfCards > 0);
        Assert.DoesNotContain(backend.Sent, s => s.Key == "OPEN_CRATE");
        // For CLAIMED the diamond credit is sent once more, while NOT_REACHED sends none. The save
        // below follows the same count.
        Assert.Equal(credits, backend.Sent.Count(s => s.Key == "CREDIT_PLAYER_DIAMONDS" && s.Payload.Contains("Data -> GiveClanReward() - 1/1", StringComparison.Ordinal)));
        Assert.Equal(credits, backend.Sent.Count(s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("SeasonRewards", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_request_button_counts_down_the_cooldown_and_asks_for_the_time_once_it_has_run_out()
    {
        var screen = OpenRewards();
        ItemsFixture.Give(ItemType.Primary, "Falcon");
        // The item was given after the screen had opened, so the enabling step is run again by
        // hand before the chat tab is shown.
        screen.OnCustomEnable();
        screen.TurnOnChat();
        Data.Player.ClanRewards!.RequestCooldown = Now.AddMinutes(90);
        Settle();
        // The text is copied now because the same label is overwritten when the cooldown runs out.
        var counting = screen.NextRequestTime!.text;
        // A cooldown in the past is still not null, so the waiting button stays and its label
        // changes to the fetching text.
        Data.Player.ClanRewards.RequestCooldown = Now.AddSeconds(-5);
        Settle();

        Assert.True(screen.NextRequestButton!.activeSelf);
        Assert.False(screen.RequestButton!.activeSelf);
        // Only the start is compared, with the time marker replaced by the colon and line break
        // that precede the time. The remaining time itself changes as frames run.
        Assert.StartsWith(LocalizationController.GetSingleText("Clan_Next_Req_Delay").Replace("#TIME%", ":\n", StringComparison.Ordinal), counting, StringComparison.Ordinal);
        Assert.Equal(LocalizationController.GetSingleText("Fetching_Time"), screen.NextRequestTime.text);
        // Clearing the cooldown, not its expiry, is what brings the request button back.
        Data.Player.ClanRewards.RequestCooldown = null;
        Settle();
        Assert.True(screen.RequestButton.activeSelf);
    }

    [Fact]
    public void The_daily_donation_box_counts_its_reset_against_the_server_clock()
    {
        // A server time far from the machine's own clock makes the remaining time wrong if the box
        // reads the local clock.
        Data.ServerTime = new DateTime(2031, 5, 1, 10, 0, 0, DateTimeKind.Utc);
        var box = new GameObject("DailyLimit").AddComponent<CardRequestDailyLimit>();
        box.NumberOfDonations = new GameObject("Donated").AddComponent<Text>();
        box.ResetTime = new GameObject("Reset").AddComponent<Text>();

        // The reset lies two hours ahead of the server time and no frames run in between, so
        // exactly 7,200 seconds remain.
        box.SetUpInfo(3, 10, Data.ServerTime.Value.AddHours(2));

        Assert.Equal(LocalizationController.GetSingleText("Values_Donated") + ": 3 / 10", box.NumberOfDonations.text);
        Assert.Equal(LocalizationController.GetSingleText("Reset_In") + ": " + Data.FormatTimeHours(7200), box.ResetTime.text);
    }
}
