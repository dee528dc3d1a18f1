using System.Globalization;
using Engine.UI;

/// <summary>The panel shown instead of the HUD during an intro: mission type, scene name and the HUD objective lines.</summary>
public class IntroPanel : Behaviour
{
    const float FirstLineY = -45f;
    const float LineSpacing = 40f;

    public Text? MissionNameTextField;
    public Text? SceneNameTextField;
    public Text? MissionTypeTextField;
    public GameObject? ObjectivesParent;
    public GameObject? ObjectiveTextTemplate;
    public List<GameObject>? InstantiatedTexts;

    /// <summary>Fills the panel from the loaded mission: its type, its scene and one line per HUD objective.</summary>
    public void SetParameters()
    {
        var arabic = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        if (MissionNameTextField.Exists())
        {
            MissionNameTextField.isRightToLeftText = arabic;
            MissionNameTextField.text = EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP
                ? LocalizationController.GetSingleText("Mission_Type_PvP")
                : LocalizationController.GetSingleText("Mission_Type_" + MissionTypeName()).ToUpper(CultureInfo.InvariantCulture);
        }
        if (SceneNameTextField.Exists())
            SceneNameTextField.text = MissionPanelNew.GetNameFromScene(MissionManager.SceneName).ToUpper(CultureInfo.InvariantCulture);
        if (MissionTypeTextField.Exists())
            MissionTypeTextField.text = string.Empty;
        var objectives = MissionManager.HudObjectives;
        if (objectives is null)
            return;
        if (objectives.Count == 0)
            ObjectivesParent?.SetActive(false);
        if (!ObjectiveTextTemplate.Exists() || !ObjectivesParent.Exists())
            return;
        for (var i = 0; i < objectives.Count; i++)
        {
            var line = Instantiate(ObjectiveTextTemplate, ObjectivesParent.transform);
            line.transform.localScale = Vector3.One;
            line.transform.localPosition = new Vector3(0f, FirstLineY - LineSpacing * i, 0f);
            line.GetComponent<IntroText>()?.SetParameters(objectives[i]);
            (InstantiatedTexts ??= []).Add(line);
        }
    }

    /// <summary>Clears the texts and hides the objective lines; lines already made stay.</summary>
    public void ResetParameters()
    {
        if (MissionNameTextField.Exists())
            MissionNameTextField.text = string.Empty;
        if (SceneNameTextField.Exists())
            SceneNameTextField.text = string.Empty;
        if (MissionTypeTextField.Exists())
            MissionTypeTextField.text = string.Empty;
        ObjectivesParent?.SetActive(false);
    }

    /// <summary>The loaded mission's type name; empty for an index outside the type list.</summary>
    internal static string MissionTypeName()
    {
        var index = MissionManager.MissionTypeIndex;
        return index >= 0 && index < MissionManager.MissionTypes.Length ? MissionManager.MissionTypes[index] : string.Empty;
    }
}
