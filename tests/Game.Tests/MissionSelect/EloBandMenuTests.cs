/*
 * Draws missions for the menu from hand-made pools and checks which derived mission is picked and
 * which button shows it. The constructor fills the static lists of PlayerParameters before each
 * test, Container builds the buttons, and a test then sets the derived pool and calls
 * FindOtherMission. The results are read from static lists too, so Dispose has to empty them
 * before the next test.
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

    static BackendService.Data Derived(int id, int original, int elo) =>
        BackendService.GSObject.FromJson($$"""{"Mission_ID":{{id}},"Original_ID":{{original}},"EloRating":{{elo}}}""")!;

    static MissionButtonsContainerNew Container(int buttons)
    {
        // The root stays inactive until the buttons hang under it, so the container wakes up with
        // its buttons already in place.
        var root = new GameObject("Container");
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
        // The band runs from 251 to 600 and original 2 has expired. Mission 10 sits on the end,
        // 600, and drops out; 11 belongs to the expired original but is all that is left, so it is
        // drawn again.
        PlayerParameters.DerivedMissionPool = [Derived(10, 1, 600), Derived(11, 2, 400)];

        container.FindOtherMission(251, 600, 2, "Easy");
        Assert.Equal([11], PlayerParameters.ShownDerivedMissions!.Select(d => d.GetInt("Mission_ID")!.Value));

        // With 12 at 300 there is a choice inside the band, so 11 is now passed over for its
        // expired original. The name M3 comes from original 3.
        PlayerParameters.DerivedMissionPool.AddRange([Derived(12, 3, 300)]);
        PlayerParameters.ShownDerivedMissions!.Clear();
        container.FindOtherMission(251, 600, 2, "Easy");
        Assert.Equal(12, PlayerParameters.ShownDerivedMissions![^1].GetInt("Mission_ID"));
        var shown = MissionButtonsContainerNew.ShownButtons[^1];
        Assert.Equal(("M3", MissionDifficulty.Easy), (shown.MissionName, shown.Difficulty));
        Assert.InRange(shown.ShowDuration, 27, 31);
    }

    [Fact]
    public void With_every_button_in_use_a_drawn_mission_shows_on_none_and_the_menu_goes_on()
    {
        var container = Container(1);
        PlayerParameters.DerivedMissionPool = [Derived(10, 1, 700), Derived(11, 2, 800)];

        // No original has the id -1, so nothing counts as expired here. The second draw is still
        // recorded as shown although the only button is taken.
        container.FindOtherMission(601, 1250, -1, "Normal");
        container.FindOtherMission(601, 1250, -1, "Normal");

        Assert.Single(MissionButtonsContainerNew.ShownButtons);
        Assert.Equal(2, PlayerParameters.ShownDerivedMissions!.Count);
    }

    [Theory]
    [InlineData("Scene_Airport_Hangar_01", 3)]
    [InlineData("Scene_Airport_LoadingArea_01", 0)]
    [InlineData("Scene_Bank_Modern_01", 1)]
    [InlineData("Scene_ParkingGarage_01", 5)]
    [InlineData("Scene_Docks_01", 0)]
    public void Icons_follow_the_scene_name(string scene, int icon) => Assert.Equal(icon, ChooseMissionNew.GetIconSprite(scene));
}
