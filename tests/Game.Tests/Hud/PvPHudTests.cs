/*
 * Instantiates the PvP widgets from their shipped templates and checks their texts, colours, pop
 * animations and reuse of faded entries. The constructor sets up an online PvP match with the
 * local player "me" in team 0 and "foe" in team 1, and Widget then loads a template under a canvas
 * and returns the component to test. Animations advance by ticks of a thirtieth of a second, so 60
 * ticks are two seconds. Match, mode and card data are static and have to be reset.
 */
using Engine;
using Engine.UI;
using Game.Tests.Scene;
using static Enumerations;

namespace Game.Tests.PvP;

/// <summary>The PvP HUD's shipped widgets: the score frame near the kill limit, the kill feed's lines and the stat pop-ups.</summary>
public sealed class PvPHudTests : IDisposable
{
    const float Frame = 1f / 30f;
    readonly SceneFixture fixture = new();

    public PvPHudTests()
    {
        Data.Player.PlayerID = "me";
        EquipItem.MultiplayerType = MultiplayerType.PvP;
        Platform.Rooms.PhotonNetwork.OfflineMode = false;
        var match = new MPMatch();
        match.MPTeams.AddToTeam(0, 1001, "me", "Me");
        match.MPTeams.AddToTeam(1, 2001, "foe", "Foe");
        // Both teams are filled before the match becomes current, and that happens before any
        // widget is made, so a widget starting up can already tell the local side from the other.
        MultiplayerManager.Instance.CurrentMatch = match;
        new GameObject("Buffers").AddComponent<StringBuffers>();
    }

    static T Widget<T>(string template) where T : Component
    {
        var canvas = GameObject.Find("Canvas") ?? new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var widget = EngineObject.Instantiate(Resources.Load<GameObject>(template)!, canvas.transform, false);
        // One frame for the new widget to start. The search below includes inactive children, so a
        // component that starts hidden is found too.
        EngineSandbox.Tick(1, Frame);
        return widget.GetComponentInChildren<T>(true)!;
    }

    /// <summary>
    /// The three rows cover the other side ahead, a tie and the local side ahead. A tie at 15 goes
    /// to the local colour, and the frame is on in all of them.
    /// </summary>
    [Theory]
    [InlineData(14, 15, false)]
    [InlineData(15, 15, true)]
    [InlineData(15, 14, true)]
    public void Near_the_kill_limit_the_frame_takes_the_leading_sides_colour_a_tie_the_local_one(int mine, int theirs, bool localColour)
    {
        var score = Widget<HUDPvPScore>("UiElements/HudPvPScore");
        var totals = new Dictionary<int, int> { [0] = mine, [1] = theirs };

        // Both calls get the same finished totals, so the second call, for the other team, must
        // not change the colour to that team's by itself.
        score.SetScore(0, mine, totals);
        score.SetScore(1, theirs, totals);

        Assert.Equal((mine.ToString(), theirs.ToString()), (score.TeamScores[0].text, score.TeamScores[1].text));
        Assert.True(score.WinningFrame!.enabled);
        Assert.Equal(localColour ? score.MyTeamColor : score.OponnentTeamColor, score.WinningFrame.color);
    }

    [Fact]
    public void A_total_pops_its_slot_once_and_the_clock_flashes_at_thirty_and_over_the_last_ten_seconds()
    {
        var score = Widget<HUDPvPScore>("UiElements/HudPvPScore");
        var slot = score.TeamScoresAnimation[1].transform;
        score.SetScore(1, 16, new() { [0] = 3, [1] = 16 });
        Assert.Equal(2f, slot.localScale.X);
        // Two seconds let the pop shrink back from 2, so a scale near 1 after the next call means
        // that no new pop began.
        EngineSandbox.Tick(60, Frame);
        score.SetScore(1, 16, new() { [0] = 3, [1] = 16 });
        Assert.True(slot.localScale.X < 1.1f, "the same total again does not pop");

        var clock = score.TimeAnimation!.transform;
        // The clock drops the fraction: 30.9 reads 00:30 and flashes. 30.2 is still the same
        // displayed second, so it must not flash again.
        score.SetTimer(30.9f);
        Assert.Equal(("00:30", 2f), (score.MatchTimer!.text, clock.localScale.X));
        EngineSandbox.Tick(60, Frame);
        score.SetTimer(30.2f);
        Assert.True(clock.localScale.X < 1.1f, "one flash for the second");
        // The two sides of the colour limit: 11 s is still white, and 10 s already takes the
        // opponents' colour.
        score.SetTimer(11f);
        Assert.Equal(Color.white, score.MatchTimer.color);
        score.SetTimer(10f);
        Assert.Equal(score.OponnentTeamColor, score.MatchTimer.color);
    }

    [Fact]
    public void Kills_stack_newest_first_and_a_faded_line_is_reused()
    {
        var feed = Widget<PvPInfoControl>("UiElements/PvPKillFeed");

        foreach (var killer in new[] { "A", "B", "C" })
            feed.ShowInfo(killer, "V");

        var lines = feed.GetComponentsInChildren<PvPIconControl>().ToList();
        Assert.Equal(3, lines.Count);
        var byY = lines.OrderByDescending(l => l._rectTransform!.anchoredPosition.Y).ToList();
        // The newest line sits at -20 and each older one 33 lower: -20, -53, -86.
        Assert.Equal([-20f, -53f, -86f], byY.Select(l => l._rectTransform!.anchoredPosition.Y));
        Assert.Equal(["C killed V", "B killed V", "A killed V"], byY.Select(l => l.TextField!.text));

        // Eight seconds, enough for the three lines to fade to alpha 0.
        EngineSandbox.Tick(240, Frame);
        Assert.All(lines, l => Assert.Equal(0f, l.GetCGAlpha()));
        feed.ShowInfo("D", "V");
        Assert.Equal(3, feed.GetComponentsInChildren<PvPIconControl>().Length);
        // byY was sorted while C was newest, so its first entry is C's old line. The new kill
        // takes over that object, back at the top with full alpha, and the count stays at three.
        Assert.Equal("D killed V", byY[0].TextField!.text);
        Assert.Equal((1f, -20f), (byY[0].GetCGAlpha(), byY[0]._rectTransform!.anchoredPosition.Y));
    }

    [Fact]
    public void Two_points_in_a_frame_make_two_pop_ups_at_the_templates_place_that_are_reused_once_faded()
    {
        var panel = Widget<StatsPanel>("UiElements/StatsPopups");

        // No frame runs between the two calls, so the second finds the first pop-up still active
        // and needs one of its own.
        panel.ShowInfo(StatPointsType.Kill);
        panel.ShowInfo(StatPointsType.Headshot);

        var shown = panel.GetComponentsInChildren<StatsInfo>().Where(i => i.Active).ToList();
        Assert.Equal(2, shown.Count);
        Assert.All(shown, i => Assert.Equal(panel.StatsInfoTemplate!._rectTransform!.localPosition, i._rectTransform!.localPosition));
        Assert.Equal(["KILL", "HEADSHOT"], shown.Select(i => i.Type!.text));
        // The number starts after two leading characters of the text, which the slice skips; it
        // must lie from 3 to 9.
        Assert.All(shown, i => Assert.InRange(int.Parse(i.Value!.text[2..]), 3, 9));

        EngineSandbox.Tick(90, Frame);
        Assert.DoesNotContain(shown, i => i.Active);
        // Asked before the next ShowInfo, while the first pop-up is still free. That call then
        // fills this same object, so its text reads REVIVE and the count stays at two.
        var reused = panel.FindInactiveInfos();
        panel.ShowInfo(StatPointsType.Revive);
        Assert.Same(shown[0], reused);
        Assert.Equal(("REVIVE", 2), (reused!.Type!.text, panel.GetComponentsInChildren<StatsInfo>().Length));
    }

    [Fact]
    public void A_reel_shows_a_single_owned_weapon_on_every_tile_and_one_without_any_keeps_its_tiles()
    {
        var screen = Widget<RespawnScreen>("UiElements/RespawnScreen");
        Assets.DataModels.MetaData.Cards = new() { ["Falcon"] = new Assets.DataModels.Card { Name = "Falcon", Rarity = "Rare" } };
        var falcon = new PlayerDataManager.Item(ItemType.Primary, "Falcon", 3, 1, [], "Falcon_Original", AttachmentType.None, 0);

        // Three picks are requested from one weapon. The result lists Falcon once, yet each tile
        // of the reel shows it; with no weapons the result is empty and the tile names stay blank.
        Assert.Equal(["Falcon"], screen.SetRandomWeapons([falcon], 3, screen._primaryWeapons).Select(i => i.Name));
        Assert.All(screen._primaryWeapons, t => Assert.Equal("Falcon", t.WeaponName));
        Assert.Empty(screen.SetRandomWeapons([], 3, screen._secondaryWeapons));
        Assert.All(screen._secondaryWeapons, t => Assert.Equal("", t.WeaponName));
        // The card table is static, so it is cleared for the tests that follow.
        Assets.DataModels.MetaData.Cards = null;
    }

    public void Dispose()
    {
        // Mode and match are static as well and go back to their neutral values before the scene
        // is disposed.
        EquipItem.MultiplayerType = MultiplayerType.MatchMaking;
        MultiplayerManager.Instance.CurrentMatch = null;
        fixture.Dispose();
    }
}
