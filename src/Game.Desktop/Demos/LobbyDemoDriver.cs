using System.Collections;
using Engine.UI;

namespace Game.Desktop.Demos;

/// <summary>
/// Opens the crime map's multiplayer panel as the map button does, presses its find-crew button and, as the player
/// would, answers the microphone explanation with its Ok.
/// </summary>
public class LobbyDemoDriver : Behaviour
{
    const float PanelAfterSeconds = 1.5f;
    const float FindCrewAfterSeconds = 4f;

    protected override void Start() => StartRoutine(Drive());

    IEnumerator Drive()
    {
        yield return new WaitForSecondsRealtime(PanelAfterSeconds);
        ViewControl.Control?.ShowCrimeMapView();
        EquipItem.SelectedMission = FindObjectOfType<MultiplayerMissionPanel>(true)?.GetComponent<RectTransform>();
        FindObjectOfType<CrimeMapPanel>(true)?.ShowMultiplayerMissionPanel();
        yield return new WaitForSecondsRealtime(FindCrewAfterSeconds);
        var panel = FindObjectOfType<MultiplayerMissionPanel>(true);
        panel?.EnabledFindCrew?.GetComponent<Button>()?.onClick.Invoke();
        yield return new WaitForSecondsRealtime(PanelAfterSeconds);
        GameObject.Find("NativeDialog")?.GetComponentInChildren<Button>()?.onClick.Invoke();
    }
}
