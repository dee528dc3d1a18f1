using Assets.DataModels;
using Engine;
using Game.Tests.Menu;
using static Enumerations;

namespace Game.Tests.Profile;

/// <summary>
/// One reading of the linear progression for every screen: a profile without a record (every newcomer's) stands at the
/// start of the beginner road, as the backend counts it when it pays the first job, so the map's difficulties, the
/// safehouse's Play, the crate rule and the map's finish notice all agree with it.
/// </summary>
public sealed class DataProgressionTests
{
    public static TheoryData<MissionProgression?, bool, int> Records => new()
    {
        { null, false, 0 }, // a newcomer
        { new MissionProgression { Index = 2 }, false, 2 },
        { new MissionProgression { Index = 2, Completed = true }, true, 2 },
    };

    const string ThreeEasyJobs = """
        {"easyMissions":[{"OriginalMission":{"Mission_ID":10,"SceneName":"Scene_A","TypeStr":"Protect"},"DerivedMission":{"Mission_ID":110},"Region":"R1"},
                         {"OriginalMission":{"Mission_ID":11,"SceneName":"Scene_B","TypeStr":"Protect"},"DerivedMission":{"Mission_ID":111},"Region":"R1"},
                         {"OriginalMission":{"Mission_ID":12,"SceneName":"Scene_C","TypeStr":"Protect"},"DerivedMission":{"Mission_ID":112},"Region":"R1"}]}
        """;

    [Theory]
    [MemberData(nameof(Records))]
    public void The_map_the_play_button_and_the_crate_rule_read_a_record_alike(MissionProgression? record, bool completed, int index)
    {
        using var sandbox = new TestSupport.EngineSandbox();
        Data.Player = new PlayerDataManager.PlayerData { Level = 5, MissionProgression = record };
        TutorialProfile.Set(false);
        // Every row of the road is hard and meant for the first levels only.
        MetaData.LinearProgressionSequence = new() { Missions = [new() { NrOfSkulls = 3 }, new() { NrOfSkulls = 3 }, new() { NrOfSkulls = 3 }] };
        try
        {
            CrimeMapMissions.LoadAllMissions(BackendService.GSObject.FromJson(ThreeEasyJobs)!);
            Assert.Equal(Enumerable.Repeat(completed ? MissionDifficulty.Easy : MissionDifficulty.Hard, 3), CrimeMapMissions.LoadedMissions.Select(m => m.MissionDifficulty));

            EquipItem.SelectedMod = SafehousePlayButtonMod.Singleplayer;
            new GameObject("PlayButton").AddComponent<SafehousePlayButton>().OnClick();
            if (!completed)
                Assert.Equal((PlayedMissionType.SinglePlayerLinearProgression, index, "Scene_" + (char)('A' + index)),
                    (EquipItem.PlayedMissionType, EquipItem.CurrenPlayedLinearProgressionMission, EquipItem.SceneName));
            else
                Assert.NotEqual(PlayedMissionType.SinglePlayerLinearProgression, EquipItem.PlayedMissionType);

            // The job in progress pays its crate, whatever the player's level.
            EquipItem.CurrenPlayedLinearProgressionMission = index;
            Assert.False(MissionPanelNew.DisableCrateInLP());
        }
        finally
        {
            MetaData.LinearProgressionSequence = null;
            CrimeMapMissions.LoadedMissions = [];
            (EquipItem.PlayedMissionType, EquipItem.SceneName, EquipItem.MissionData, EquipItem.CurrenPlayedLinearProgressionMission) = (default, null, null, 0);
            MissionManager.ResetState();
            Data.Player = new PlayerDataManager.PlayerData();
        }
    }

    [Theory]
    [InlineData(null, false)] // a newcomer
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_crime_map_tells_that_the_beginner_jobs_are_done_only_when_the_record_says_so(bool? recorded, bool told)
    {
        using var bed = new ShippedMenuBed(() => Data.Player.MissionProgression = recorded is { } done ? new MissionProgression { Completed = done } : null);

        ShippedMenuBed.Click("CrimeMapButton");
        // Past the notice's delay of a second.
        EngineSandbox.Tick(60, ShippedMenuBed.Frame);

        Assert.Equal(told, PopupController.Instance!.IsSpecificPopUpActive("LinearProgressionComplite"));
    }
}
