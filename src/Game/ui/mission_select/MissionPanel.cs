/*
 * OnCustomEnable loads the chosen mission into MissionManager, copies its name, scene and
 * objectives to the panel, hides the objective lines and starts a repeating call.
 * ShowObjectiveText then reveals one line per call, counting in textIndex, until the list is used
 * up.
 */
using Engine.UI;

/// <summary>The older mission panel: the chosen mission's name and its objectives, which slide in one after another.</summary>
public class MissionPanel : Behaviour
{
    const float FirstReveal = 0.2f;
    const float RevealRate = 0.15f;

    public Image? BigBackground;
    public Image? ScenePreview;
    public Text? MissionName;
    public Text? MissionStats;
    public List<Text> Objectives = [];
    public Text? Reward;
    public GameObject? Status;
    public LoadLevelWithDeltaDNA? Loader;
    public List<ShowHideWithMove> ObjectivesText = [];
    public int textIndex;

    public void OnCustomEnable()
    {
        if (EquipItem.MissionData is not { } mission)
        {
            Debug.LogError("The mission panel opened with no mission chosen.");
            return;
        }
        MissionPanelNew.LoadMission(mission, null);
        // Loading the mission keeps its objectives as data; the list needs them read.
        MissionManager.LoadObjectivesFromJSON();
        var objectives = MissionManager.Objectives ?? [];
        // A slot beyond the mission's objectives is blanked, so no text of an earlier mission
        // stays; objectives beyond the slots are not shown.
        for (var i = 0; i < Objectives.Count; i++)
            Objectives[i].text = i < objectives.Count ? objectives[i].Description.ToUpperInvariant() : string.Empty;
        if (MissionName != null)
            MissionName.text = (MissionManager.MissionName ?? string.Empty).ToUpperInvariant();
        Status?.SetActive(false);
        if (Loader != null)
            Loader.LevelToLoad = MissionManager.SceneName ?? string.Empty;
        foreach (var line in ObjectivesText)
            line.HideInstantly();
        InvokeRepeating(nameof(ShowObjectiveText), FirstReveal, RevealRate);
    }

    public void ShowObjectiveText()
    {
        // The call after the last line resets the index and stops the repeat: with 3 lines the
        // fourth call ends it.
        if (textIndex == ObjectivesText.Count)
        {
            textIndex = 0;
            CancelInvoke(nameof(ShowObjectiveText));
            return;
        }
        ObjectivesText[textIndex].Show();
        textIndex++;
    }
}
