using System.Collections;
using Engine.UI;

namespace Game.Desktop.Demos;

/// <summary>
/// Answers the menu's rating request with its later, opens the crime map's multiplayer panel as the map button does,
/// presses its find-crew button and, as the player would, answers the microphone explanation with its Ok; or, for a
/// PvP match, starts the PvP search of that size.
/// </summary>
public class LobbyDemoDriver : Behaviour
{
    const float PanelAfterSeconds = 1.5f;
    const float FindCrewAfterSeconds = 4f;

    /// <summary>The PvP match's size, or 0 for the co-operative crew search.</summary>
    public byte pvpPlayers;

    /// <summary>The crew search's room size, or 0 for the panel's own.</summary>
    public byte crewPlayers;

    /// <summary>Whether the player opens the crime map and presses the panel's buttons himself.</summary>
    public bool byPlayer;

    protected override void Start() => StartRoutine(Drive());

    IEnumerator Drive()
    {
        yield return new WaitForSecondsRealtime(PanelAfterSeconds);
        // The returning player has missions enough to be asked for a rating as the menu opens; he answers later.
        if (PopupController.Instance?.ActivePopup is RateGamePanel rating)
            rating.OnNo();
        if (byPlayer)
        {
            while (!UI_PanelControlWithFade.IsPanelActive("CrimeMap"))
                yield return null;
        }
        else
            ViewControl.Control?.ShowCrimeMapView();
        // The map's multiplayer button marks the coming mission as multiplayer; without it the mission scene takes
        // the match for single play and switches its match objects off, and the result sent at the end says so too.
        EquipItem.PlayedMissionType = Enumerations.PlayedMissionType.MultiplayerPvE;
        EquipItem.SelectedMission = FindObjectOfType<MultiplayerMissionPanel>(true)?.GetComponent<RectTransform>();
        FindObjectOfType<CrimeMapPanel>(true)?.ShowMultiplayerMissionPanel();
        if (byPlayer)
            yield break;
        yield return new WaitForSecondsRealtime(FindCrewAfterSeconds);
        var panel = FindObjectOfType<MultiplayerMissionPanel>(true);
        if (pvpPlayers > 0)
        {
            // As a PvP mission's button on the crime map would: the end screen then reads the match's result for PvP.
            EquipItem.PlayedMissionType = Enumerations.PlayedMissionType.MultiplayerPvP;
            panel?.StartPvPLobby(pvpPlayers);
            yield break;
        }
        if (crewPlayers > 0)
            panel?.Set2Players(crewPlayers);
        panel?.EnabledFindCrew?.GetComponent<Button>()?.onClick.Invoke();
        yield return new WaitForSecondsRealtime(PanelAfterSeconds);
        GameObject.Find("NativeDialog")?.GetComponentInChildren<Button>()?.onClick.Invoke();
    }
}
