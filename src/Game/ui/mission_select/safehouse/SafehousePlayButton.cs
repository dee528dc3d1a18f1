/*
 * Turns one click into a running mission or an open lobby in two stages that share static state.
 * ChooseWhatToPlay writes the selection into EquipItem and MissionManager, then OnStartZurod reads
 * the mission type back from EquipItem and hands over to the single-player or multiplayer panel.
 * The selection therefore has to be written before OnStartZurod runs. The campaign mission is
 * looked up in Init, which Awake calls, so a click works with the mission lists as they stood at
 * that lookup.
 */
using System.Globalization;
using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The safehouse's Play button: picks what to play from the play mode chosen in the mode popup (the progression mission,
/// the campaign mission, a random one, or a lobby) without going through the crime map, and starts it.
/// </summary>
public class SafehousePlayButton : Behaviour
{
    const string ClickSound = "MenuClick1";

    public Button? PlayButton;

    [NonSerialized] MissionDataUI? campaignMission;

    protected override void Awake() => Init();

    public void Init()
    {
        var campaign = CrimeMapMissions.CampaignMission;
        // An OriginalID of -1 counts as no campaign mission. FirstOrDefault gives null when no
        // loaded mission has that ReferentID, and Play then falls through to a random mission.
        if (campaign is not null && campaign.OriginalID != -1)
            campaignMission = CrimeMapMissions.LoadedMissions.FirstOrDefault(m => m.ReferentID == campaign.OriginalID);
    }

    public void OnClick()
    {
        if (Data.TutorialMode())
            return;
        AudioController.PlaySound(ClickSound);
        if (ViewControl.Control is { CurrentScreenName: { Length: > 0 } screen })
            AnalyticsHelper.LogPressedButton("PlayButton" + EquipItem.SelectedMod + "Mod", screen);
        if (!ChooseWhatToPlay())
        {
            // The lists come from the backend; without the mission asked for there is nothing to start.
            ViewControl.Control?.ShowMessagePopup(LocalizationController.GetSingleText("Cant_Start_Zurod"), null);
            return;
        }
        OnStartZurod();
    }

    public void OnStartZurod()
    {
        if (EquipItem.PlayedMissionType is PlayedMissionType.Singleplayer or PlayedMissionType.SingleplayerCampaign or PlayedMissionType.SinglePlayerLinearProgression)
        {
            if (FindObjectOfType<MissionPanelNew>(true) is not { } missionPanel)
                return;
            // Locked after the panel is found, so a missing panel leaves the button clickable.
            if (PlayButton.Exists())
                PlayButton.interactable = false;
            missionPanel.StartZurod();
            return;
        }
        if (FindObjectOfType<MultiplayerMissionPanel>(true) is not { } match)
            return;
        // The lobby is turned on before the crew search or the invitation starts. PvP skips that
        // step and passes 6, the same player count that Lobby gave the panel.
        switch (EquipItem.MultiplayerType)
        {
            case MultiplayerType.MatchMaking: match.TurnOnLobby(); match.OnFindCrew(); break;
            case MultiplayerType.PlayingWithFriends: match.TurnOnLobby(); match.OnInviteFriends(); break;
            case MultiplayerType.PvP: match.StartPvPLobby(6); break;
        }
    }

    // Writes the choice into the selection state; false when the mission it needs is not in the loaded lists.
    bool ChooseWhatToPlay()
    {
        var missions = CrimeMapMissions.LoadedMissions;
        switch (EquipItem.SelectedMod)
        {
            // The guards are tested from top to bottom: unfinished linear progression wins over
            // the campaign mission, and the campaign mission over a random pick.
            case SafehousePlayButtonMod.Singleplayer when !Data.LinearProgressionCompleted:
                var index = Data.LinearProgressionIndex;
                // With 5 loaded missions the valid indexes are 0 to 4; an index of 5 returns false
                // before anything is written, and OnClick shows the message popup.
                if (index < 0 || index >= missions.Count)
                    return false;
                EquipItem.CurrenPlayedLinearProgressionMission = index;
                CustomDebug.Log("Load  LP mission with index " + index.ToString(CultureInfo.InvariantCulture), "#ddffdd");
                return Choose(missions[index], PlayedMissionType.SinglePlayerLinearProgression);
            case SafehousePlayButtonMod.Singleplayer when campaignMission is not null:
                return Choose(campaignMission, PlayedMissionType.SingleplayerCampaign);
            case SafehousePlayButtonMod.Singleplayer:
                // The count is tested first, so an empty list returns false without drawing an
                // index.
                return missions.Count > 0 && Choose(missions[GameRandom.Range(0, missions.Count)], PlayedMissionType.Singleplayer);
            case SafehousePlayButtonMod.PvP:
                return Lobby(PlayedMissionType.MultiplayerPvP, MultiplayerType.PvP, 6);
            case SafehousePlayButtonMod.MultiplayerWithFriends:
                EquipItem.MPMissionID = -1;
                return Lobby(PlayedMissionType.MultiplayerPvE, MultiplayerType.PlayingWithFriends, 3);
            // A mod without a case of its own ends up here, in the matchmaking lobby.
            default:
                EquipItem.MPMissionID = -1;
                return Lobby(PlayedMissionType.MultiplayerPvE, MultiplayerType.MatchMaking, 3);
        }
    }

    /// <summary>
    /// Returns true in all cases so that the switch can return the call directly; failures are
    /// decided before it.
    /// </summary>
    static bool Choose(MissionDataUI mission, PlayedMissionType type)
    {
        EquipItem.PlayedMissionType = type;
        EquipItem.MissionData = mission.MissionData;
        EquipItem.SceneName = mission.SceneName;
        EquipItem.MissionDifficulty = mission.MissionDifficulty;
        MissionManager.DerivedMission = mission.DerivedMission;
        MissionManager.LoadMissionFromJSON(mission.MissionData?.JSON, false);
        return true;
    }

    static bool Lobby(PlayedMissionType type, MultiplayerType multiplayer, byte players)
    {
        EquipItem.PlayedMissionType = type;
        EquipItem.MultiplayerType = multiplayer;
        FindObjectOfType<MultiplayerMissionPanel>(true)?.Set2Players(players);
        return true;
    }
}
