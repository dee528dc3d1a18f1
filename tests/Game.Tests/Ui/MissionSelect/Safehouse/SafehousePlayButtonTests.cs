/*
 * Clicks a bare Play button against three loaded missions and reads the choice from the static
 * EquipItem fields. Each test sets the progression, the campaign mission or the play mode, clicks
 * once and compares the mission type and scene. The constructor fills those fields with starting
 * values the tests can recognise, so a click that chooses nothing shows up as unchanged values.
 */
using Engine;
using Game.Tests.Profile;
using static Enumerations;

namespace Game.Tests.MissionSelect;

/// <summary>
/// What the safehouse's Play button picks by the play mode, without the crime map: the progression mission while the
/// progression runs, then the campaign mission, else a random one; a lobby of the mode's size for the multiplayer modes.
/// </summary>
public sealed class SafehousePlayButtonTests : IDisposable
{
    readonly TestSupport.EngineSandbox sandbox = new();

    public SafehousePlayButtonTests()
    {
        Data.Player = new PlayerDataManager.PlayerData();
        TutorialProfile.Set(false);
        // The progression index counts positions in this list, so index 1 is Scene_B, while a
        // campaign mission is found by its referent, so 12 is Scene_C.
        CrimeMapMissions.LoadedMissions = [Mission(10, "Scene_A"), Mission(11, "Scene_B"), Mission(12, "Scene_C")];
        CrimeMapMissions.CampaignMission = new CrimeMapMissions.CampaignMissionClass();
        // Tutorial, a null scene and mission 7 are the marks of an untouched choice: the last test
        // expects the first two back, and the PvP row expects the 7.
        EquipItem.PlayedMissionType = PlayedMissionType.Tutorial;
        EquipItem.SceneName = null;
        EquipItem.MPMissionID = 7;
    }

    public void Dispose()
    {
        CrimeMapMissions.LoadedMissions = [];
        CrimeMapMissions.CampaignMission = new CrimeMapMissions.CampaignMissionClass();
        // The single-player tests do not set the mode themselves, so they rely on it being put
        // back here.
        EquipItem.SelectedMod = SafehousePlayButtonMod.Singleplayer;
        sandbox.Dispose();
    }

    static MissionDataUI Mission(int referent, string scene) => new()
    {
        ReferentID = referent,
        SceneName = scene,
        MissionDifficulty = MissionDifficulty.Normal,
        MissionData = new BackendService.Data(new Dictionary<string, object?> { ["SceneName"] = scene }),
    };

    static SafehousePlayButton Button() => new GameObject("PlayButton").AddComponent<SafehousePlayButton>();

    /// <summary>
    /// In the second row a campaign mission is on offer as well, yet Scene_B is expected: a running
    /// progression goes first. In the third it is completed and the campaign's Scene_C follows.
    /// </summary>
    [Theory]
    [InlineData(false, -1, "Scene_B", PlayedMissionType.SinglePlayerLinearProgression)]
    [InlineData(false, 12, "Scene_B", PlayedMissionType.SinglePlayerLinearProgression)]
    [InlineData(true, 12, "Scene_C", PlayedMissionType.SingleplayerCampaign)]
    public void Single_player_plays_the_progression_while_it_runs_then_the_campaign_mission(bool progressionDone, int campaign, string scene, PlayedMissionType type)
    {
        Data.Player.MissionProgression = new MissionProgression { Index = 1, Completed = progressionDone };
        CrimeMapMissions.CampaignMission = new CrimeMapMissions.CampaignMissionClass(campaign, campaign + 100);

        Button().OnClick();

        Assert.Equal((type, scene), (EquipItem.PlayedMissionType, EquipItem.SceneName));
        if (!progressionDone)
            Assert.Equal(1, EquipItem.CurrenPlayedLinearProgressionMission);
    }

    [Fact]
    public void Single_player_with_neither_plays_one_of_the_loaded_missions()
    {
        Data.Player.MissionProgression = new MissionProgression { Completed = true };

        Button().OnClick();

        Assert.Equal(PlayedMissionType.Singleplayer, EquipItem.PlayedMissionType);
        // The pick is random, so the test only asks that the scene belongs to a loaded mission.
        Assert.Contains(EquipItem.SceneName, CrimeMapMissions.LoadedMissions.Select(m => m.SceneName));
    }

    /// <summary>
    /// The two co-op modes clear the mission ID to -1, while PvP leaves the 7 set by the
    /// constructor.
    /// </summary>
    [Theory]
    [InlineData(SafehousePlayButtonMod.Multiplayer, PlayedMissionType.MultiplayerPvE, MultiplayerType.MatchMaking, -1)]
    [InlineData(SafehousePlayButtonMod.MultiplayerWithFriends, PlayedMissionType.MultiplayerPvE, MultiplayerType.PlayingWithFriends, -1)]
    [InlineData(SafehousePlayButtonMod.PvP, PlayedMissionType.MultiplayerPvP, MultiplayerType.PvP, 7)]
    public void The_multiplayer_modes_choose_a_lobby_and_no_mission(SafehousePlayButtonMod mode, PlayedMissionType type, MultiplayerType multiplayer, int missionId)
    {
        EquipItem.SelectedMod = mode;

        Button().OnClick();

        Assert.Equal((type, multiplayer, missionId, (string?)null), (EquipItem.PlayedMissionType, EquipItem.MultiplayerType, EquipItem.MPMissionID, EquipItem.SceneName));
    }

    /// <summary>
    /// The rows are an empty mission list, an index of 3 in a list whose last index is 2, and a
    /// player still in the tutorial. In each the click must leave the constructor's values as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void Without_the_mission_asked_for_nothing_is_chosen(bool tutorial, int progressionIndex)
    {
        if (!tutorial)
            CrimeMapMissions.LoadedMissions = progressionIndex == 0 ? [] : CrimeMapMissions.LoadedMissions;
        TutorialProfile.Set(tutorial);
        Data.Player.MissionProgression = new MissionProgression { Index = progressionIndex };

        Button().OnClick();

        Assert.Equal((PlayedMissionType.Tutorial, (string?)null), (EquipItem.PlayedMissionType, EquipItem.SceneName));
    }
}
