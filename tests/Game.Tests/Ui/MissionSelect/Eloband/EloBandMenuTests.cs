/*
 * Checks how the older mission menu draws a mission from an Elo band, puts it on a free button,
 * counts it down and replaces it. The pools and the lists of shown missions are static, so the
 * constructor seeds them and Dispose sets them back to null. Container builds a menu with a chosen
 * number of buttons; FindOtherMission then draws from DerivedMissionPool, and the tests read the
 * outcome from ShownDerivedMissions and ShownButtons. Time passes only through the sandbox's
 * ticks.
 */
using Engine;
using static Enumerations;

namespace Game.Tests.MissionSelect;

/// <summary>The older mission menu on seeded pools: the bands, the redraw of an expired mission and a full container.</summary>
public sealed class EloBandMenuTests : IDisposable
{
    readonly TestSupport.EngineSandbox sandbox = new();

    public EloBandMenuTests()
    {
        PlayerParameters.OriginalMissionPool = [.. new[] { 1, 2, 3 }.Select(id => BackendService.GSObject.FromJson($$"""{"Mission_ID":{{id}},"Name":"M{{id}}","SceneName":"Scene_Bank_Modern_01"}""")!)];
        PlayerParameters.ShownOriginalMissions = [];
        PlayerParameters.ShownDerivedMissions = [];
        PlayerParameters.ShownMissionsDifficulties = [];
        PlayerParameters.ShownMissionDurations = [];
    }

    public void Dispose()
    {
        PlayerParameters.DerivedMissionPool = PlayerParameters.OriginalMissionPool = PlayerParameters.ShownOriginalMissions = PlayerParameters.ShownDerivedMissions = null;
        PlayerParameters.ShownMissionsDifficulties = null;
        PlayerParameters.ShownMissionDurations = null;
        sandbox.Dispose();
    }

    /// <summary>
    /// Original_ID ties a derived mission to one of the three seeded originals, which supplies its
    /// name: a derived mission of original 3 shows as "M3".
    /// </summary>
    static BackendService.Data Derived(int id, int original, int elo) =>
        BackendService.GSObject.FromJson($$"""{"Mission_ID":{{id}},"Original_ID":{{original}},"EloRating":{{elo}}}""")!;

    static MissionButtonsContainerNew Container(int buttons)
    {
        var root = new GameObject("Container");
        // The root stays inactive until its buttons are parented and the container is added, so
        // the container wakes up with all its buttons already below it.
        root.SetActive(false);
        for (var i = 0; i < buttons; i++)
            new GameObject("Button" + i).AddComponent<ChooseMissionNew>().transform.SetParent(root.transform);
        var container = root.AddComponent<MissionButtonsContainerNew>();
        root.SetActive(true);
        return container;
    }

    [Fact]
    public void A_band_excludes_its_ends_and_the_expired_original_unless_it_is_the_only_one()
    {
        var container = Container(3);
        PlayerParameters.DerivedMissionPool = [Derived(10, 1, 600), Derived(11, 2, 400)];

        // Mission 10 sits exactly on the upper end, 600, and is left out. That leaves mission 11,
        // which is drawn although its original, 2, is the expired one.
        container.FindOtherMission(251, 600, 2, "Easy");
        Assert.Equal([11], PlayerParameters.ShownDerivedMissions!.Select(d => d.GetInt("Mission_ID")!.Value));

        // Mission 12, at 300, gives the band a second candidate from another original, so expired
        // original 2 is now passed over.
        PlayerParameters.DerivedMissionPool.AddRange([Derived(12, 3, 300)]);
        PlayerParameters.ShownDerivedMissions!.Clear();
        container.FindOtherMission(251, 600, 2, "Easy");
        Assert.Equal(12, PlayerParameters.ShownDerivedMissions![^1].GetInt("Mission_ID"));
        // Only the mission list was cleared, so the first draw's button is still listed and the
        // new one has to be read from the end.
        var shown = MissionButtonsContainerNew.ShownButtons[^1];
        Assert.Equal(("M3", MissionDifficulty.Easy), (shown.MissionName, shown.Difficulty));
        Assert.InRange(shown.ShowDuration, 27, 31);
    }

    [Fact]
    public void With_every_button_in_use_a_drawn_mission_shows_on_none_and_the_menu_goes_on()
    {
        var container = Container(1);
        PlayerParameters.DerivedMissionPool = [Derived(10, 1, 700), Derived(11, 2, 800)];

        // No seeded original has the ID -1, so neither mission is ruled out as expired.
        container.FindOtherMission(601, 1250, -1, "Normal");
        container.FindOtherMission(601, 1250, -1, "Normal");

        Assert.Single(MissionButtonsContainerNew.ShownButtons);
        // The second draw is still recorded as shown, even though no button was free to take it.
        Assert.Equal(2, PlayerParameters.ShownDerivedMissions!.Count);
    }

    [Fact]
    public void A_shown_mission_counts_down_then_fades_out_while_another_of_its_band_fades_in_on_a_free_button()
    {
        var container = Container(2);
        // Container makes bare buttons, so each one needs a Text below it for the countdown to
        // write to.
        foreach (var button in container.MissionButtons)
            new GameObject("Countdown", typeof(Engine.UI.RectTransform)).AddComponent<Engine.UI.Text>().transform.SetParent(button.transform, false);
        PlayerParameters.DerivedMissionPool = [Derived(10, 1, 700), Derived(11, 2, 800)];
        container.FindOtherMission(601, 1250, -1, "Normal");
        // The final check for mission 11 relies on this first draw having taken mission 10.
        var first = MissionButtonsContainerNew.ShownButtons[0];
        TestSupport.EngineSandbox.Tick(50, 0.02f);
        Assert.Equal("Available: " + (int)first.ShowDuration + "s", first.CountdownText!.text);
        // A fully faded-in button rests at alpha 0.6, not 1. The text's own alpha is set to 1 for
        // the comparison, so that only its colour counts.
        Assert.Equal((0.6f, Engine.Color.white), (first.Alpha, first.CountdownText.color with { a = 1f }));
        // Runs the countdown to about five seconds left, where the text must be red: with 29 s
        // remaining, 24 / 0.02 gives 1200 ticks.
        TestSupport.EngineSandbox.Tick((int)((first.ShowDuration - 5f) / 0.02f), 0.02f);
        Assert.Equal(Engine.Color.red, first.CountdownText.color with { a = 1f });

        // 400 ticks are 8 s, enough for the last five seconds, the fade-out and the replacement's
        // fade-in.
        TestSupport.EngineSandbox.Tick(400, 0.02f);

        Assert.False(first.gameObject.activeSelf);
        var next = Assert.Single(MissionButtonsContainerNew.ShownButtons);
        Assert.NotSame(first, next);
        Assert.Equal(11, next.DerivedMission!.GetInt("Mission_ID"));
        Assert.Equal(0.6f, next.Alpha);
    }

    [Fact]
    public void A_tap_on_a_fixed_list_button_chooses_its_mission_at_elo_span_one()
    {
        var button = new GameObject("Fixed").AddComponent<ChooseMissionNew>();
        button.Fixed = true;
        button.SetParameters(PlayerParameters.OriginalMissionPool![0], null, -1, MissionDifficulty.Normal, true);

        button.OnClick();

        // The click hands its choice on through static members, which outlive the test, so the
        // last statement resets them.
        Assert.Equal((1, "Scene_Bank_Modern_01"), (MissionManager.EloSpan, EquipItem.SceneName));
        Assert.Same(PlayerParameters.OriginalMissionPool[0], EquipItem.MissionData);
        (MissionManager.EloSpan, EquipItem.SceneName, EquipItem.MissionData) = (0, null, null);
    }

    /// <summary>
    /// The two airport scenes give different icons, so the place name alone does not decide; the
    /// loading area shares icon 0 with the docks.
    /// </summary>
    [Theory]
    [InlineData("Scene_Airport_Hangar_01", 3)]
    [InlineData("Scene_Airport_LoadingArea_01", 0)]
    [InlineData("Scene_Bank_Modern_01", 1)]
    [InlineData("Scene_ParkingGarage_01", 5)]
    [InlineData("Scene_Docks_01", 0)]
    public void Icons_follow_the_scene_name(string scene, int icon) => Assert.Equal(icon, ChooseMissionNew.GetIconSprite(scene));
}
