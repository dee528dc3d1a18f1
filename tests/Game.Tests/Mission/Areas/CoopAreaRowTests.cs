/*
 * Follows one objective row on the HUD as players of a crew of four enter an area one by one. Crew
 * builds the players and either an escape or a go-to objective, and returns delegates for entering
 * and for setting the timer, so one test body serves both kinds. After each change a tick is
 * needed before the row's text and bar are read.
 */
using Engine;
using static Game.Tests.Hud.ObjectiveHud;

namespace Game.Tests.Hud;

public class CoopAreaRowTests
{
    /// <summary>Four players alive, the first of them local; a co-op go-to or escape whose area the test lets them into.</summary>
    static (MissionObjective Objective, Action<int> Enter, Action<bool, float> Timer) Crew(bool escape)
    {
        // The player list is static, so players left from elsewhere would change the crew's size.
        ResourceManager.Players.Clear();
        var players = Enumerable.Range(0, 4).Select(i => new GameObject("Player" + i) { tag = "Player" }).ToList();
        players.ForEach(player => ResourceManager.Players.Add(player.transform));
        ResourceManager.PlayerGameObject = players[0];
        var area = new GameObject("Van");
        if (escape)
        {
            var destination = area.AddComponent<EscapeDestination>();
            var run = Active(new ObjectiveEscapeMP("OBJ_Escape", "Get to the van") { Destination = area, DestScript = destination, Duration = -1 });
            // The two objectives name their timer fields differently, which this delegate hides.
            // The limit is 10 s and the argument is the time used, so 2 leaves 8.
            return (run, i => destination.AddPlayer(players[i].transform), (shown, used) => (run.ShowTimer, run.EscapeTimer, run.CurrentTimer) = (shown, 10f, used));
        }
        var trigger = area.AddComponent<CustomTrigger>();
        var meet = Active(new ObjectiveGoToMP("OBJ_Meet", "Meet at the van") { Destination = area, Duration = -1 });
        return (meet, i => trigger.AddPlayer(players[i]), (shown, used) => (meet.ShowTimer, meet.GoToTimer, meet.CurrentGoToTimer) = (shown, 10f, used));
    }

    [Theory]
    [InlineData(true, "Wait_Crew", " 3/4", " 2/4")]
    [InlineData(false, "Wait_Crew", "", "")]
    public void A_player_in_the_area_waits_for_the_crew_then_for_the_last_player_while_one_outside_sees_the_clock(
        bool escape, string crewKey, string threeOut, string twoOut)
    {
        using var hud = new ObjectiveHud();
        var (objective, enter, timer) = Crew(escape);
        timer(true, 2f);
        var row = hud.Shown(objective);
        Assert.Equal(L(objective.Description) + " " + L("In") + " 8" + L("Time_S"), row.Text!.text);

        enter(0);
        Tick();
        // With one of four inside, the escape row adds " 3/4", the number still outside; the go-to
        // row shows the text alone.
        Assert.Equal(L(crewKey) + threeOut, row.Text!.text);
        enter(1);
        Tick();
        Assert.Equal(L(crewKey) + twoOut, row.Text!.text);
        // The bar stays empty while two are missing, although 2 s are already used.
        Assert.Equal(0f, row.ProgressBar!.fillAmount);

        enter(2);
        Tick();
        Assert.Equal(L("Wait_Last") + " 8s", row.Text!.text);
        // Now that one player is missing the bar shows the used share, 2 of 10 seconds.
        Assert.Equal(0.2f, row.ProgressBar!.fillAmount, 3);
        Assert.Equal(row.FailedBackgroundColor, row.ProgressBar.color);
        Assert.True(row._flash);
        timer(true, 6.5f);
        Tick();
        // 6.5 s used leaves 3.5 s, which is shown rounded up.
        Assert.Equal(L("Wait_Last") + " 4s", row.Text!.text);
    }
}
